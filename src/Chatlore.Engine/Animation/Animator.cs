namespace Chatlore.Engine;

/// <summary>
/// A state machine built in code. Each named state plays a <see cref="PropertyAnimation"/>; triggers and bools move
/// between states through transitions, checked once a frame in the animation step after the current state has advanced.
/// Transitions from any state are checked first, then those of the current state, each in the order added; the first
/// that holds is taken (one per frame). A trigger stays set until a transition consumes it or it is reset, so a trigger
/// fired while no transition wants it waits for one — but never past a hiding: a trigger set while the animator is not
/// active and enabled (its object hidden, or the animator switched off) is logged and dropped at once, and the triggers
/// still pending when it is hidden or switched off are dropped then, so nothing fired before a showing plays on it.
/// Enabling the animator (or activating its object) puts it back in its default state (the first added unless set);
/// bools are kept.
/// A from-any transition into the current state is taken only when it consumes a trigger (it then restarts the state).
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, PropertyAnimation?> _states = new();
    private readonly List<string> _stateOrder = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly HashSet<string> _triggers = new();
    private readonly Dictionary<string, bool> _bools = new();
    private readonly List<string> _fired = new();
    private string? _defaultState;
    private PropertyAnimation? _animation;
    private double _time;
    private bool _ended;
    private bool _registered;

    public string? CurrentState { get; private set; }

    /// <summary>The state entered on enable; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => _defaultState ?? (_stateOrder.Count > 0 ? _stateOrder[0] : null);
        set
        {
            if (value is not null && !_states.ContainsKey(value)) throw new ArgumentException($"The animator has no state '{value}'.", nameof(value));
            _defaultState = value;
        }
    }

    /// <summary>Seconds spent in the current state.</summary>
    public double StateTime => _time;

    /// <summary>Normalised time of the current state's animation (grows past 1 for loops).</summary>
    public double NormalizedTime => _animation is { Duration: > 0 } a ? _time / a.Duration : 1;

    /// <summary>True once the current state's animation has ended (never for looping ones).</summary>
    public bool StateHasEnded => _ended;

    /// <summary>Advance on unscaled time, so UI animations play on while the game is paused by time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Fired with the state's name when a state's (non-looping) animation has played to its end.</summary>
    public event Action<string>? StateEnded;

    /// <summary>Every trigger fired on this animator, in order, while <see cref="Game.KeepsPlayRecords"/> (for tests).</summary>
    public IReadOnlyList<string> FiredTriggers => _fired;

    public IReadOnlyList<string> States => _stateOrder;

    public Animator AddState(string name, PropertyAnimation? animation = null)
    {
        if (!_states.TryAdd(name, animation)) throw new ArgumentException($"The animator already has a state '{name}'.", nameof(name));
        _stateOrder.Add(name);
        return this;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        RequireState(from);
        RequireState(to);
        var t = new AnimatorTransition(from, to);
        _transitions.Add(t);
        return t;
    }

    public AnimatorTransition AddTransitionFromAny(string to)
    {
        RequireState(to);
        var t = new AnimatorTransition(null, to);
        _transitions.Add(t);
        return t;
    }

    private void RequireState(string name)
    {
        if (!_states.ContainsKey(name)) throw new ArgumentException($"The animator has no state '{name}'; add states before their transitions.", nameof(name));
    }

    /// <summary>Sets a trigger for the next transition that wants it; on a hidden or switched-off animator it is only logged.</summary>
    public void SetTrigger(string name)
    {
        if (IsActiveAndEnabled) _triggers.Add(name);
        if (IsAttached && Game.KeepsPlayRecords)
        {
            _fired.Add(name);
            Game.Animators.Record(this, name);
        }
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    /// <summary>A bool never set reads false.</summary>
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Jumps to a state at once and plays it from its start.</summary>
    public void Play(string state)
    {
        if (!_states.ContainsKey(state))
        {
            Log.Warning($"The animator on '{GameObject.Path}' has no state '{state}'; it stays in '{CurrentState ?? "none"}'.");
            return;
        }
        Enter(state);
    }

    protected internal override void Awake() => Register();

    protected internal override void OnEnable()
    {
        Register();
        if (DefaultState is { } s) Enter(s);
    }

    protected internal override void OnDisable() => _triggers.Clear();

    protected internal override void OnDestroy()
    {
        if (_registered) Game.Animators.Remove(this);
        _registered = false;
    }

    private void Register()
    {
        if (_registered) return;
        _registered = true;
        Game.Animators.Add(this);
    }

    private void Enter(string state)
    {
        CurrentState = state;
        _animation = _states[state];
        _time = 0;
        _ended = false;
        _animation?.Apply(_animation.Duration > 0 ? 0f : 1f);
    }

    internal void Step(double delta)
    {
        if (CurrentState is null)
        {
            if (DefaultState is not { } first) return;
            Enter(first);
        }
        else
        {
            Advance(delta);
        }
        TakeTransition();
    }

    private void Advance(double delta)
    {
        _time += delta;
        if (_ended) return;
        var a = _animation;
        if (a is null || a.Duration <= 0 || (!a.Loop && _time >= a.Duration - 1e-9))
        {
            if (a is { Duration: > 0 }) a.Apply(1f);
            _ended = true;
            StateEnded?.Invoke(CurrentState!);
            return;
        }
        var n = _time / a.Duration;
        if (a.Loop) n -= Math.Floor(n);
        a.Apply((float)n);
    }

    private void TakeTransition()
    {
        var current = CurrentState;
        foreach (var t in _transitions)
            if (t.From is null && (t.To != current || t.HasTrigger) && t.Holds(this, _ended)) { Take(t); return; }
        foreach (var t in _transitions)
            if (t.From is not null && t.From == current && t.Holds(this, _ended)) { Take(t); return; }
    }

    private void Take(AnimatorTransition t)
    {
        foreach (var trigger in t.Triggers) _triggers.Remove(trigger);
        Enter(t.To);
    }
}
