using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// Shakes a transform's local position about where it was when the shake began, with a strength that dies down
/// to nothing, so it ends exactly at its start. The shake's path is drawn from the game's random source when it is made.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector2[] _points;
    private Vector2 _start;

    internal ShakeTween(Transform transform, double duration, float strength, int vibrato, IRandomSource random)
    {
        _transform = transform;
        Duration = Math.Max(0, duration);
        var segments = Math.Max(2, (int)Math.Round(Math.Max(1, vibrato) * Duration));
        _points = new Vector2[segments + 1];
        for (var i = 1; i < segments; i++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var magnitude = strength * (1f - (float)i / segments);
            _points[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * magnitude;
        }
    }

    public Vector2 StartPosition => _start;

    private protected override void Begin() => _start = _transform.LocalPosition;

    private protected override void Render(double local)
    {
        var segments = _points.Length - 1;
        var x = Easing.Evaluate(Ease, local) * segments;
        var i = Math.Clamp((int)x, 0, segments - 1);
        var offset = Vector2.Lerp(_points[i], _points[i + 1], (float)(x - i));
        _transform.LocalPosition = _start + offset;
    }
}
