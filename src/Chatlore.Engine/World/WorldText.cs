using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// A one-line text label on a 2D world object, centred on it, with a font size in world units (before the object's
/// scale), turned with it. It is measured once per change of its text, not every frame.
/// </summary>
public sealed class WorldText : Component, IWorldDrawable, IColorTarget, IAlphaTarget
{
    private const float MeasureSize = 100;
    private string _value = "";
    private Vector2 _measured;
    private bool _stale = true;

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (value == _value) return;
            _value = value;
            _stale = true;
        }
    }

    /// <summary>Font size in world units.</summary>
    public float FontSize { get; set; } = 1;

    public bool Bold { get; set; }
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public int SortingOrder { get; set; }

    /// <summary>Width and height of the text in world units (before the object's scale).</summary>
    public Vector2 TextSize
    {
        get
        {
            Measure();
            return _measured * (FontSize / MeasureSize);
        }
    }

    private void Measure()
    {
        if (!_stale) return;
        _stale = false;
        _measured = _value.Length == 0 ? Vector2.Zero : Game.Services.TextMeasurer.Measure(_value, MeasureSize, Bold);
    }

    public void DrawInWorld(IRenderer renderer, in WorldDrawContext context)
    {
        if (_value.Length == 0 || Color.A <= 0 || FontSize <= 0) return;
        var m = Transform.WorldMatrix;
        var scale = new Vector2(m.M21, m.M22).Length();
        var pixels = FontSize * scale * context.Scale;
        if (pixels <= 0) return;
        Measure();
        var half = _measured * (pixels / MeasureSize) / 2;
        var centre = context.ToScreen(new Vector2(m.M31, m.M32));
        var degrees = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        // The top-left corner, turned about the centre (counter-clockwise on screen, where y grows downwards).
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var corner = centre + new Vector2(-half.X * cos - half.Y * sin, half.X * sin - half.Y * cos);
        renderer.DrawText(_value, corner, pixels, Color, Bold, false, degrees);
    }
}
