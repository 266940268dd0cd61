namespace Chatlore.Engine;

public enum ImageType
{
    /// <summary>The sprite stretched over the rect.</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only <see cref="Image.FillAmount"/> of the rect is drawn, along <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

/// <summary>
/// How a filled image grows: horizontal from the left, vertical from the bottom. Radial is drawn as a
/// vertical fill (a pie needs shapes the renderer does not have).
/// </summary>
public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>A sprite, or without one a plain rectangle of its colour (optionally with rounded corners).</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1;
    private Sprite? _sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value) return;
            _sprite = value;
            if (IsAttached) Game.Ui.MarkLayout(Transform);
        }
    }

    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>The drawn part of a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner radius in canvas units; applies to images without a sprite.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Keeps the sprite's width-to-height ratio, centred in the rect.</summary>
    public bool PreserveAspect { get; set; }

    internal override float LayoutWidth => _sprite?.Source.Width ?? 0;
    internal override float LayoutHeight(float width) => _sprite?.Source.Height ?? 0;

    public override void DrawOnCanvas(IRenderer renderer, in CanvasDrawContext context)
    {
        var color = DrawColor(context);
        if (color.A <= 0) return;
        var rect = RectTransform.WorldRect;
        var sprite = _sprite;
        var source = sprite?.Source ?? default;

        if (sprite is not null && PreserveAspect && source.Width > 0 && source.Height > 0)
            rect = FitAspect(rect, source.Width / source.Height);

        if (Type == ImageType.Filled)
        {
            if (_fillAmount <= 0) return;
            if (FillMethod == FillMethod.Horizontal)
            {
                rect = rect with { Width = rect.Width * _fillAmount };
                source = source with { Width = source.Width * _fillAmount };
            }
            else
            {
                var h = rect.Height * _fillAmount;
                rect = rect with { Y = rect.YMax - h, Height = h };
                var sh = source.Height * _fillAmount;
                source = source with { Y = source.YMax - sh, Height = sh };
            }
        }

        if (sprite is null)
        {
            renderer.DrawRect(context.ToScreenTurned(rect), color, CornerRadius * context.Scale, context.TurnDegrees);
            return;
        }
        if (Type == ImageType.Sliced && !sprite.Border.IsZero)
        {
            DrawSliced(renderer, context, sprite, rect, color);
            return;
        }
        renderer.DrawTexture(sprite.Texture, source, context.ToScreenTurned(rect), color, context.TurnDegrees);
    }

    // A turned picture reaches as far as the circle through its corners.
    internal override Rect DrawnBounds()
    {
        var rect = RectTransform.WorldRect;
        if (Type != ImageType.Simple || _sprite is null || Transform.Rotation == 0) return rect;
        var reach = rect.Size.Length() / 2;
        var centre = rect.Center;
        return new Rect(centre.X - reach, centre.Y - reach, reach * 2, reach * 2);
    }

    private static Rect FitAspect(Rect r, float aspect)
    {
        if (r.Height <= 0) return r;
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }

    // Border sizes are in sprite pixels = canvas units; they shrink evenly when the rect is smaller than both borders.
    private static void DrawSliced(IRenderer renderer, in CanvasDrawContext context, Sprite sprite, Rect dest, Color color)
    {
        var b = sprite.Border;
        var s = sprite.Source;
        var fx = b.Left + b.Right > dest.Width && b.Left + b.Right > 0 ? dest.Width / (b.Left + b.Right) : 1;
        var fy = b.Top + b.Bottom > dest.Height && b.Top + b.Bottom > 0 ? dest.Height / (b.Top + b.Bottom) : 1;
        float l = b.Left * fx, r = b.Right * fx, t = b.Top * fy, bo = b.Bottom * fy;

        Span<float> sx = [s.X, s.X + b.Left, s.XMax - b.Right, s.XMax];
        Span<float> sy = [s.Y, s.Y + b.Top, s.YMax - b.Bottom, s.YMax];
        Span<float> dx = [dest.X, dest.X + l, dest.XMax - r, dest.XMax];
        Span<float> dy = [dest.Y, dest.Y + t, dest.YMax - bo, dest.YMax];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var dw = dx[col + 1] - dx[col];
            var dh = dy[row + 1] - dy[row];
            var sw = sx[col + 1] - sx[col];
            var sh = sy[row + 1] - sy[row];
            if (dw <= 0 || dh <= 0 || sw <= 0 || sh <= 0) continue;
            renderer.DrawTexture(sprite.Texture, new Rect(sx[col], sy[row], sw, sh), context.ToScreenTurned(new Rect(dx[col], dy[row], dw, dh)), color, context.TurnDegrees);
        }
    }
}
