namespace Chatlore.Engine;

/// <summary>
/// Moves one axis of a 2D object's world position, leaving the other free for another mover (a dot slides sideways
/// while nothing else moves it; a ball shuttles up and down). The tween is found by the transform, as every move is.
/// </summary>
public static class WorldAxisMoves
{
    public static Tweener<float> MoveX(this TweenManager tweens, Transform transform, float to, double duration) =>
        tweens.Value(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, to, duration).SetTarget(transform);

    public static Tweener<float> MoveY(this TweenManager tweens, Transform transform, float to, double duration) =>
        tweens.Value(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, to, duration).SetTarget(transform);
}
