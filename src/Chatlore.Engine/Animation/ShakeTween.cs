using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// Shakes a transform's local position about where it was when the shake began, with a strength that dies down
/// to nothing, so it ends exactly at its start. Each kick goes roughly against the one before, turned by up to
/// <c>randomness</c> degrees either way (180: any direction). The path is drawn from the game's random source when it is made.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector2[] _points;
    private Vector2 _start;

    internal ShakeTween(Transform transform, double duration, float strength, int vibrato, float randomness, IRandomSource random)
    {
        var spread = Math.Clamp(randomness, 0f, 180f) * MathF.PI / 180f;
        var angle = random.Range(0f, MathF.Tau);
        _transform = transform;
        Duration = Math.Max(0, duration);
        var segments = Math.Max(2, (int)Math.Round(Math.Max(1, vibrato) * Duration));
        _points = new Vector2[segments + 1];
        for (var i = 1; i < segments; i++)
        {
            if (i > 1) angle += MathF.PI + random.Range(-spread, spread);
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
