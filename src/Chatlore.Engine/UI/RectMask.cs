namespace Chatlore.Engine;

/// <summary>
/// Clips the drawing and the taps of everything below its object to the object's rect, less <see cref="Padding"/>
/// (scroll viewports; a screen kept between two bars while it slides in).
/// </summary>
public sealed class RectMask : Component, IClipper
{
    /// <summary>How far the clip lies inside the rect on each side, in canvas units.</summary>
    public Thickness Padding { get; set; }

    public Rect ClipRect
    {
        get
        {
            var r = RectTransform.WorldRect;
            if (Padding.IsZero) return r;
            return new Rect(r.X + Padding.Left, r.Y + Padding.Top, MathF.Max(0, r.Width - Padding.Left - Padding.Right),
                MathF.Max(0, r.Height - Padding.Top - Padding.Bottom));
        }
    }
}
