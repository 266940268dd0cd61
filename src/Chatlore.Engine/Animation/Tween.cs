namespace Chatlore.Engine;

public enum LoopType
{
    /// <summary>Every cycle starts again from the start value.</summary>
    Restart,
    /// <summary>Cycles go forth and back.</summary>
    Yoyo,
    /// <summary>Each cycle starts where the last one ended and goes as far again (value tweens; other tweens restart).</summary>
    Incremental,
}

/// <summary>
/// Something that plays over time in the tween step of the frame: a value tween, a shake, a delay or a sequence.
/// Made by <see cref="TweenManager"/>; configured with the <c>Set…</c>/<c>On…</c> calls of <see cref="TweenSettings"/>.
/// A tween made during a frame shows its start at that frame's tween step and advances from the next frame;
/// one made between frames advances with the next frame.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private int _loops = 1;
    private int _lastLoop = -1;

    internal Sequence? Parent;
    internal long CreatedFrame;
    internal double Elapsed;
    internal bool Begun;
    internal GameObject? BoundObject;
    private Component? _boundComponent;

    /// <summary>Seconds of one cycle, without the delay.</summary>
    public double Duration { get; private protected set; }
    public double Delay { get; internal set; }
    /// <summary>Number of cycles; -1 loops for ever.</summary>
    public int Loops => _loops;
    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.Linear;
    /// <summary>Advances on unscaled time (ignores <see cref="Time.TimeScale"/>).</summary>
    public bool UnscaledTime { get; internal set; }
    /// <summary>What the tween animates; <see cref="TweenManager.Kill(object, bool)"/> finds tweens by it.</summary>
    public object? Target { get; private set; }
    /// <summary>The component the tween belongs to: it dies with it, and <see cref="TweenManager.KillAll(Component, bool)"/> stops its tweens.</summary>
    public Component? Owner { get; internal set; }

    public bool IsKilled { get; private set; }
    public bool IsComplete { get; private set; }
    /// <summary>Still waiting or playing.</summary>
    public bool IsActive => !IsKilled && !IsComplete;

    /// <summary>Delay plus all cycles; infinite for endless loops.</summary>
    public double TotalDuration => _loops < 0 ? double.PositiveInfinity : Delay + Duration * _loops;

    /// <summary>False once its target's object or its owner is destroyed; such tweens are dropped silently.</summary>
    internal bool IsAlive =>
        BoundObject is not { IsDestroyed: true }
        && _boundComponent is not { IsDestroyed: true }
        && Owner is not { IsDestroyed: true }
        && Owner is not { IsAttached: true, GameObject.IsDestroyed: true };

    internal void ApplyLoops(int loops, LoopType type)
    {
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
    }

    internal void ApplyTarget(object? target)
    {
        Target = target;
        _boundComponent = target as Component;
        BoundObject = target switch
        {
            GameObject go => go,
            Component c => c.IsAttached ? c.GameObject : null,
            Transform t => t.GameObject,
            _ => BoundObject,
        };
    }

    internal void ApplyOnComplete(Action? action) => _onComplete = action;
    internal void ApplyOnUpdate(Action? action) => _onUpdate = action;
    internal void ApplyOnStepComplete(Action? action) => _onStepComplete = action;

    /// <summary>Captures start values; called once, when the delay is over.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween at a normalised time of the current cycle (0..1, after the yoyo mirror).</summary>
    private protected abstract void Render(double local);

    /// <summary>Called when a new cycle begins, after the previous one was shown at its end.</summary>
    private protected virtual void OnNewCycle() { }

    /// <summary>Puts the tween at <paramref name="elapsed"/> seconds since it began (delay included); true once it has ended.</summary>
    internal bool Goto(double elapsed)
    {
        Elapsed = elapsed;
        var t = elapsed - Delay;
        if (t < -1e-9) return false;
        if (!Begun)
        {
            Begun = true;
            Begin();
        }
        bool ended;
        int loop;
        double local;
        if (Duration <= 0)
        {
            ended = true;
            loop = Math.Max(0, _loops - 1);
            local = 1;
        }
        else
        {
            var cycles = Math.Max(0, t) / Duration;
            if (_loops > 0 && cycles >= _loops - 1e-9)
            {
                ended = true;
                loop = _loops - 1;
                local = 1;
            }
            else
            {
                ended = false;
                var whole = Math.Floor(cycles);
                loop = (int)Math.Min(whole, int.MaxValue);
                local = cycles - whole;
            }
        }
        if (loop != _lastLoop)
        {
            if (_lastLoop >= 0)
            {
                Render(LoopType == LoopType.Yoyo && (_lastLoop & 1) == 1 ? 0 : 1);
                _onStepComplete?.Invoke();
                OnNewCycle();
            }
            _lastLoop = loop;
        }
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) local = 1 - local;
        Render(local);
        _onUpdate?.Invoke();
        if (ended && !IsComplete)
        {
            IsComplete = true;
            _onStepComplete?.Invoke();
            _onComplete?.Invoke();
        }
        return ended;
    }

    /// <summary>Back to the start for a sequence's next cycle: shows the start again without firing callbacks.</summary>
    internal virtual void Rewind()
    {
        ResetCycles();
        if (Begun && Duration > 0 && Delay <= 0) Render(0);
    }

    private protected void ResetCycles()
    {
        IsComplete = false;
        _lastLoop = -1;
        Elapsed = 0;
    }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value (endless loops: the end of a
    /// cycle) and calls its completion callback.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete && !IsComplete && IsAlive)
        {
            if (_loops >= 0)
            {
                Goto(TotalDuration);
            }
            else
            {
                if (!Begun)
                {
                    Begun = true;
                    Begin();
                }
                Render(1);
                IsComplete = true;
                _onComplete?.Invoke();
            }
        }
        MarkKilled();
    }

    internal virtual void MarkKilled() => IsKilled = true;

    public override string ToString() => Target is null ? GetType().Name : $"{GetType().Name} on {Target}";
}
