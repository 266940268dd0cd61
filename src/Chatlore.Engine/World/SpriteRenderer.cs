using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// A sprite on a 2D world object: <see cref="Size"/> world units wide and high, centred on the object, turned, scaled
/// and moved by its world matrix (a rotating parent carries it). Without a sprite it draws a plain rectangle of its colour.
/// </summary>
public sealed class SpriteRenderer : Component, IWorldDrawable, IColorTarget, IAlphaTarget
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Width and height in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public int SortingOrder { get; set; }

    /// <summary>The world box around the drawn sprite.</summary>
    public Bounds Bounds => Bounds.Around(Size, Transform.WorldMatrix);

    public void DrawInWorld(IRenderer renderer, in WorldDrawContext context)
    {
        if (Color.A <= 0) return;
        var m = Transform.WorldMatrix;
        var centre = context.ToScreen(new Vector2(m.M31, m.M32));
        var scale = new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        var size = Size * scale * context.Scale;
        if (size.X <= 0 || size.Y <= 0) return;
        var dest = new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
        var rotation = MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        if (Sprite is { } sprite) renderer.DrawTexture(sprite.Texture, sprite.Source, dest, Color, rotation);
        else renderer.DrawRect(dest, Color, 0, rotation);
    }
}
