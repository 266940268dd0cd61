namespace Chatlore.Engine;

/// <summary>
/// A value tween: from its start value (the current value when it begins, unless <see cref="From"/> set one)
/// to <see cref="EndValue"/>, written through a setter every frame.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T>? _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _lerp;
    private T _from = default!;
    private T _to;
    private bool _hasFrom;

    internal Tweener(Func<T>? get, Action<T> set, T to, double duration, Func<T, T, float, T> lerp)
    {
        _get = get;
        _set = set;
        _lerp = lerp;
        _to = to;
        Duration = Math.Max(0, duration);
    }

    /// <summary>Where the current cycle starts.</summary>
    public T StartValue => _from;

    /// <summary>Where the current cycle ends (an incremental loop moves it on every cycle).</summary>
    public T EndValue => _to;

    /// <summary>Starts from <paramref name="value"/> instead of the value the target has when the tween begins.</summary>
    public Tweener<T> From(T value)
    {
        _from = value;
        _hasFrom = true;
        return this;
    }

    private protected override void Begin()
    {
        if (!_hasFrom && _get is not null) _from = _get();
    }

    private protected override void Render(double local) => _set(_lerp(_from, _to, (float)Easing.Evaluate(Ease, local)));

    // An incremental cycle goes as far again from where the last one ended (lerp at 2 is the end plus the step).
    private protected override void OnNewCycle()
    {
        if (LoopType != LoopType.Incremental) return;
        var next = _lerp(_from, _to, 2);
        _from = _to;
        _to = next;
    }
}

/// <summary>Waits, then completes: <see cref="TweenManager.Delay"/>.</summary>
internal sealed class DelayTween : Tween
{
    internal DelayTween(double seconds) => Duration = Math.Max(0, seconds);
    private protected override void Begin() { }
    private protected override void Render(double local) { }
}
