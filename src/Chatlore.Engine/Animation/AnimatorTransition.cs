namespace Chatlore.Engine;

/// <summary>
/// A move from one state (or from any state) to another, taken when all its conditions hold: its triggers are set,
/// its bools have their values and, with <see cref="AfterEnd"/>, the source state's animation has ended.
/// Taking it consumes its triggers.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<string> _triggers = new();
    private readonly List<(string Name, bool Value)> _bools = new();

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The source state; null for a transition from any state.</summary>
    public string? From { get; }
    public string To { get; }
    public bool RequiresEnd { get; private set; }
    public IReadOnlyList<string> Triggers => _triggers;
    internal bool HasTrigger => _triggers.Count > 0;

    public AnimatorTransition OnTrigger(string trigger)
    {
        _triggers.Add(trigger);
        return this;
    }

    public AnimatorTransition WhenBool(string name, bool value = true)
    {
        _bools.Add((name, value));
        return this;
    }

    /// <summary>Only once the source state's animation has ended (never for a looping one).</summary>
    public AnimatorTransition AfterEnd()
    {
        RequiresEnd = true;
        return this;
    }

    internal bool Holds(Animator animator, bool stateEnded)
    {
        if (RequiresEnd && !stateEnded) return false;
        foreach (var t in _triggers)
            if (!animator.IsTriggerSet(t)) return false;
        foreach (var (name, value) in _bools)
            if (animator.GetBool(name) != value) return false;
        return true;
    }
}
