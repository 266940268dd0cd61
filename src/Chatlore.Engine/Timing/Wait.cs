namespace Chatlore.Engine;

internal enum WaitKind { NextFrame, Seconds, Realtime, Until, EndOfFrame }

/// <summary>What a timed sequence yields to pause: <c>yield return Wait.Seconds(0.5);</c></summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly double Duration;
    internal readonly Func<bool>? Condition;

    private Wait(WaitKind kind, double duration, Func<bool>? condition)
    {
        Kind = kind;
        Duration = duration;
        Condition = condition;
    }

    /// <summary>Resume at the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame, 0, null);

    /// <summary>Resume after this many seconds of scaled game time.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Resume after this many seconds of unscaled time (ignores time scale).</summary>
    public static Wait Realtime(double seconds) => new(WaitKind.Realtime, seconds, null);

    /// <summary>Resume at the first frame at which <paramref name="condition"/> is true (checked once a frame).</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);

    /// <summary>Resume while <paramref name="condition"/> holds no longer.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.Until, 0, () => !condition());

    /// <summary>Resume after this frame has been drawn (for reading the drawn frame).</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0, null);

    /// <summary>Resume when another timed sequence has finished or been stopped.</summary>
    public static Wait For(Coroutine other) => new(WaitKind.Until, 0, () => !other.Running);
}
