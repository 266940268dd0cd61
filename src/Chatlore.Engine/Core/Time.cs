namespace Chatlore.Engine;

/// <summary>
/// The game's clocks for the current frame. Scaled values follow <see cref="TimeScale"/>; unscaled ones do not.
/// One instance per <see cref="Game"/>.
/// </summary>
public sealed class Time
{
    private double _fixedDeltaTime = 0.02;
    private double _maximumDeltaTime = 1.0 / 3.0;
    private double _timeScale = 1;

    /// <summary>Scaled seconds of this frame (inside a physics step: the fixed step).</summary>
    public float DeltaTime => (float)DeltaTimeD;
    public double DeltaTimeD { get; internal set; }

    /// <summary>Seconds of this frame regardless of time scale, after clamping to <see cref="MaximumDeltaTime"/>.</summary>
    public float UnscaledDeltaTime => (float)UnscaledDeltaTimeD;
    public double UnscaledDeltaTimeD { get; internal set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public double TimeSinceStart { get; internal set; }

    /// <summary>Unscaled seconds since the game started (timed real-time waits use this).</summary>
    public double UnscaledTime { get; internal set; }

    public double FixedTime { get; internal set; }

    public long FrameCount { get; internal set; }

    public double FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "The fixed step must be positive.");
    }

    /// <summary>The longest frame the game accepts; a longer real frame counts as this long.</summary>
    public double MaximumDeltaTime
    {
        get => _maximumDeltaTime;
        set => _maximumDeltaTime = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "The longest frame time must be positive.");
    }

    public double TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative.");
    }

    internal bool InFixedStep { get; set; }
}
