namespace Chatlore.Engine;

/// <summary>Runs every tween. (Filled in by the animation layer.)</summary>
public sealed class TweenManager
{
    private readonly Game _game;
    internal TweenManager(Game game) => _game = game;
    internal void Step(Time time) { _ = _game; }
    internal void KillOrphans() { }
}
