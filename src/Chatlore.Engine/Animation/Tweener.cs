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
    private bool _hasFrom;

    internal Tweener(Func<T>? get, Action<T> set, T to, double duration, Func<T, T, float, T> lerp)
    {
        _get = get;
        _set = set;
        _lerp = lerp;
        EndValue = to;
        Duration = Math.Max(0, duration);
    }

    public T StartValue => _from;
    public T EndValue { get; }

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

    private protected override void Render(double local) => _set(_lerp(_from, EndValue, (float)Easing.Evaluate(Ease, local)));
}

/// <summary>Waits, then completes: <see cref="TweenManager.Delay"/>.</summary>
internal sealed class DelayTween : Tween
{
    internal DelayTween(double seconds) => Duration = Math.Max(0, seconds);
    private protected override void Begin() { }
    private protected override void Render(double local) { }
}
