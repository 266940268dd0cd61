namespace Chatlore.Engine;

/// <summary>
/// Something drawn on a canvas that can take taps. <see cref="Tint"/> is the multiplier a control sets on its
/// target graphic (pressed, disabled), kept apart from <see cref="Color"/> so the two never overwrite each other.
/// </summary>
public abstract class Graphic : Component, ICanvasDrawable, IColorTarget, IAlphaTarget
{
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public float Alpha
    {
        get => _color.A;
        set => _color = _color with { A = value };
    }

    /// <summary>False: taps pass through this graphic to whatever lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour actually drawn: colour, tint and the inherited canvas-group alpha.</summary>
    protected Color DrawColor(in CanvasDrawContext context)
    {
        var c = _color * Tint;
        return c with { A = c.A * context.Alpha };
    }

    /// <summary>Whether a tap at <paramref name="canvasPoint"/> lands on this graphic.</summary>
    public virtual bool Raycast(System.Numerics.Vector2 canvasPoint) => RectTransform.WorldRect.Contains(canvasPoint);

    public abstract void DrawOnCanvas(IRenderer renderer, in CanvasDrawContext context);

    /// <summary>The area the graphic can draw on, in canvas units (what drawing outside a viewport is culled by).</summary>
    internal virtual Rect DrawnBounds() => RectTransform.WorldRect;

    /// <summary>Layout sizes the graphic asks for (0 = none).</summary>
    internal virtual float LayoutWidth => 0;
    internal virtual float LayoutHeight(float width) => 0;
}
