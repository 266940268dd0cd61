

namespace Chatlore.Engine;

/// <summary>
/// Base of everything attached to a <see cref="GameObject"/>. Override the lifecycle steps you need;
/// the order in which the engine calls them is documented on <see cref="Game.Frame"/>.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public RectTransform RectTransform => GameObject.RectTransform;
    public Transform3D Transform3D => GameObject.Transform3D;
    public Scene Scene => GameObject.Scene;
    public Game Game => GameObject.Scene.Game;
    public Time Time => Game.Time;
    public Log Log => Game.Log;
    public string Name => GameObject.Name;

    internal bool IsAttached => _gameObject is not null;
    internal long Sequence { get; private set; }
    internal int Order { get; private set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnableCalled { get; set; }
    internal bool StartQueued { get; set; }
    /// <summary>The per-frame steps this component's type overrides, and the step lists it is in.</summary>
    internal FrameSteps OverriddenSteps { get; private set; }
    internal FrameSteps JoinedSteps { get; set; }
    public bool IsDestroyed { get; internal set; }

    internal void Bind(GameObject go, long sequence, int order, FrameSteps steps)
    {
        _gameObject = go;
        Sequence = sequence;
        Order = order;
        OverriddenSteps = steps;
    }

    /// <summary>
    /// A disabled component gets no per-frame steps; a disabled graphic is not drawn and takes no taps.
    /// Switching it calls the enable/disable step when its object is active.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is not null) Game.Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject is { ActiveInHierarchy: true } && !IsDestroyed;

    // Lifecycle steps.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called on every component when the application is paused (true) or resumed (false); the window closing sends true.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Starts a timed sequence owned by this component; its first step runs at once.</summary>
    public Coroutine StartCoroutine(IEnumerator<Wait> routine) => Game.Coroutines.Start(this, routine, invoke: false);

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not null && coroutine.Owner == this) coroutine.Stop();
    }

    /// <summary>Stops every timed sequence of this component (not its repeating calls).</summary>
    public void StopAllCoroutines() => Game.Coroutines.StopAll(this, invokes: false);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(Action action, double delay) => Game.Coroutines.Start(this, InvokeRoutine(action, delay, -1), invoke: true);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(Action action, double delay, double repeatRate)
    {
        if (repeatRate <= 0) throw new ArgumentOutOfRangeException(nameof(repeatRate), "A repeating call needs a positive rate.");
        Game.Coroutines.Start(this, InvokeRoutine(action, delay, repeatRate), invoke: true);
    }

    /// <summary>Cancels every pending or repeating call of this component.</summary>
    public void CancelInvoke() => Game.Coroutines.StopAll(this, invokes: true);

    public bool IsInvoking => InvokeCount > 0;

    /// <summary>How many pending or repeating calls of this component are running.</summary>
    public int InvokeCount => Game.Coroutines.CountInvokes(this);

    private static IEnumerator<Wait> InvokeRoutine(Action action, double delay, double repeat)
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            action();
            if (repeat < 0) yield break;
            yield return Wait.Seconds(repeat);
        }
    }

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => Game.Lifecycle.RequestDestroy(this);

    public override string ToString() => _gameObject is null ? GetType().Name : $"{GameObject.Path} ({GetType().Name})";

}
