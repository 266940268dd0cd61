namespace Chatlore.Engine;

/// <summary>
/// The real frame loop on a fake clock, with no window and silent, recording services. A test advances the
/// clock with <see cref="Step"/>; every frame is <see cref="FrameTime"/> long, so runs are repeatable.
/// </summary>
public sealed class HeadlessHost
{
    private double _owed;

    public HeadlessHost(GameServices services, double frameTime = 1.0 / 60)
    {
        Game = new Game(services) { RethrowExceptions = true };
        FrameTime = frameTime;
    }

    public Game Game { get; }
    public double FrameTime { get; }

    /// <summary>Runs as many whole frames as fit in <paramref name="seconds"/> (at least one).</summary>
    public void Step(double seconds)
    {
        _owed += seconds;
        var frames = Math.Max(1, (int)Math.Floor(_owed / FrameTime + 1e-6));
        _owed = Math.Max(0, _owed - frames * FrameTime);
        for (var i = 0; i < frames; i++) Game.Frame(FrameTime);
    }

    /// <summary>Runs exactly <paramref name="count"/> frames.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Game.Frame(FrameTime);
    }
}
