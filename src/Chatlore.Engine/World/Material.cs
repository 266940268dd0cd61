using System.Numerics;

namespace Chatlore.Engine;

/// <summary>
/// How a mesh looks: a colour (a colour tween on the material changes it) times an optional picture. The picture is
/// placed by <see cref="PictureScale"/> and <see cref="PictureOffset"/>: a point of the mesh at picture coordinates uv
/// (0, 0 bottom-left, 1, 1 top-right) shows the picture at uv × scale + offset, so offset (0.5, 0) with scale (0.5, 1)
/// shows the picture's right half. One material may be shared by many renderers; changing it changes them all.
/// </summary>
public sealed class Material : IColorTarget, IAlphaTarget
{
    public Material() { }

    public Material(Color color, Texture? picture = null)
    {
        Color = color;
        Picture = picture;
    }

    /// <summary>A copy, for a renderer that should change apart from the others.</summary>
    public Material(Material other)
    {
        Color = other.Color;
        Picture = other.Picture;
        PictureOffset = other.PictureOffset;
        PictureScale = other.PictureScale;
    }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    public Texture? Picture { get; set; }
    public Vector2 PictureOffset { get; set; }
    public Vector2 PictureScale { get; set; } = Vector2.One;
}
