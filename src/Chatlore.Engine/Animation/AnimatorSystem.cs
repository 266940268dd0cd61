namespace Chatlore.Engine;

/// <summary>A trigger fired on an animator: the animator's object path and the trigger's name.</summary>
public sealed record FiredTrigger(string ObjectPath, string Trigger);

/// <summary>
/// Steps every animator whose object is active and which is enabled, once a frame in the animation step
/// (<see cref="Game.Frame"/>, step 7), and keeps the log of every trigger fired in the game.
/// </summary>
public sealed class AnimatorSystem
{
    private readonly List<Animator> _animators = new();
    private readonly List<FiredTrigger> _fired = new();

    /// <summary>Every trigger fired on any animator, in order, while <see cref="Game.KeepsPlayRecords"/>.</summary>
    public IReadOnlyList<FiredTrigger> FiredTriggers => _fired;

    public void ClearFiredTriggers() => _fired.Clear();

    internal void Add(Animator animator) => _animators.Add(animator);
    internal void Remove(Animator animator) => _animators.Remove(animator);
    internal void Record(Animator animator, string trigger) => _fired.Add(new(animator.GameObject.Path, trigger));

    internal void Step(Time time)
    {
        // Index loop: a state callback may create animators, which join this step.
        for (var i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (!a.IsActiveAndEnabled) continue;
            try
            {
                a.Step(a.UseUnscaledTime ? time.UnscaledDeltaTimeD : time.DeltaTimeD);
            }
            catch (Exception e) when (e is not EngineStepException)
            {
                a.Game.ReportException(a, "animation step", e);
            }
        }
    }
}
