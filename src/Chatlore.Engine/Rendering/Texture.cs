namespace Chatlore.Engine;

/// <summary>A picture the backend can draw. <see cref="Handle"/> is the backend's own object (null headless).</summary>
public sealed class Texture(string name, int width, int height, object? handle = null)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public object? Handle { get; internal set; } = handle;
    public bool Released { get; internal set; }
}

/// <summary>A rectangle of a texture, with optional nine-slice borders (left, top, right, bottom in pixels).</summary>
public sealed record Sprite(Texture Texture, Rect Source, Thickness Border = default)
{
    public string Name => Texture.Name;
    public static Sprite Whole(Texture t) => new(t, new Rect(0, 0, t.Width, t.Height));
}

public readonly record struct Thickness(float Left, float Top, float Right, float Bottom)
{
    public bool IsZero => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
    public static Thickness All(float v) => new(v, v, v, v);
}

/// <summary>Makes textures from PNG files or pixels; the window backend uploads them to the GPU.</summary>
public interface ITextureFactory
{
    /// <summary>Loads a PNG from a regular file the resource loader has opened within its size limit; null when it cannot be read.</summary>
    Texture? Load(string name, Stream png);

    /// <summary>A texture from RGBA pixels, row by row from the top.</summary>
    Texture FromPixels(string name, int width, int height, byte[] rgba);

    void Release(Texture texture);

    /// <summary>The texture's pixels as RGBA rows from the top; null where the backend keeps none (headless).</summary>
    byte[]? ReadPixels(Texture texture) => null;
}
