using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// A component that draws itself on a canvas (graphics, particles). The UI draws every active, enabled one in
/// the canvas's draw order (parents before children, siblings in order).
/// </summary>
public interface ICanvasDrawable
{
    void DrawOnCanvas(IRenderer renderer, in CanvasDrawContext context);
}

/// <summary>
/// How canvas units map to window pixels while one canvas draws, and the alpha inherited from canvas groups.
/// <see cref="Turn"/> is what the rotations of the element and its parents do to its laid-out rectangle (each turns its
/// subtree about its pivot); <see cref="TurnDegrees"/> is their sum. Drawables place what they draw with
/// <see cref="ToScreenTurned(Vector2)"/> and <see cref="ToScreenTurned(Rect)"/> and draw it turned by <see cref="TurnDegrees"/>.
/// </summary>
public readonly record struct CanvasDrawContext(float Scale, Vector2 Offset, float Alpha)
{
    public Matrix3x2 Turn { get; init; } = Matrix3x2.Identity;
    public float TurnDegrees { get; init; }

    public Vector2 ToScreen(Vector2 canvasPoint) => Offset + canvasPoint * Scale;
    public Rect ToScreen(Rect r) => new(Offset.X + r.X * Scale, Offset.Y + r.Y * Scale, r.Width * Scale, r.Height * Scale);

    /// <summary>Where a point of the laid-out (unturned) canvas is drawn, in window pixels.</summary>
    public Vector2 ToScreenTurned(Vector2 canvasPoint) => ToScreen(Vector2.Transform(canvasPoint, Turn));

    /// <summary>A laid-out rectangle in window pixels, moved so its centre is where it is drawn; draw it turned by <see cref="TurnDegrees"/> about that centre.</summary>
    public Rect ToScreenTurned(Rect r)
    {
        var c = ToScreenTurned(r.Center);
        var w = r.Width * Scale;
        var h = r.Height * Scale;
        return new(c.X - w / 2, c.Y - h / 2, w, h);
    }
}

/// <summary>Something whose colour a tween or an animation can change (graphics).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>Something whose opacity a tween or an animation can change (graphics, canvas groups).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
