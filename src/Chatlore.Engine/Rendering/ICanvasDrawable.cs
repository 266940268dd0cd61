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

/// <summary>How canvas units map to window pixels while one canvas draws, and the alpha inherited from canvas groups.</summary>
public readonly record struct CanvasDrawContext(float Scale, Vector2 Offset, float Alpha)
{
    public Vector2 ToScreen(Vector2 canvasPoint) => Offset + canvasPoint * Scale;
    public Rect ToScreen(Rect r) => new(Offset.X + r.X * Scale, Offset.Y + r.Y * Scale, r.Width * Scale, r.Height * Scale);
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
