namespace Chatlore.Engine;

/// <summary>
/// A picture the backend can draw. <see cref="Handle"/> is the backend's own object (null headless). A picture loaded
/// from a file is deferred: its size comes from the file's header at once (layout needs it), its pixels are decoded
/// the first time it is drawn (<see cref="EnsureDecoded"/>), so a picture never shown costs only its header.
/// </summary>
public sealed class Texture
{
    private Func<object?>? _decode;

    public Texture(string name, int width, int height, object? handle = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Handle = handle;
    }

    /// <summary>A picture of a known size whose pixels <paramref name="decode"/> makes on first draw (null when it cannot).</summary>
    public static Texture Deferred(string name, int width, int height, Func<object?> decode) => new(name, width, height) { _decode = decode };

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public object? Handle { get; internal set; }
    public bool Released { get; internal set; }

    /// <summary>False for a deferred picture not drawn yet.</summary>
    public bool Decoded => _decode is null;

    /// <summary>Decodes a deferred picture (once; a failure is not retried). The frame's drawing calls it for every picture it draws.</summary>
    public void EnsureDecoded()
    {
        if (_decode is not { } decode) return;
        _decode = null;
        if (!Released) Handle = decode();
    }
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
    /// <summary>Decodes a PNG from a regular file the resource loader has opened within its size limit; null when it cannot be read.</summary>
    Texture? Load(string name, Stream png);

    /// <summary>A texture from RGBA pixels, row by row from the top.</summary>
    Texture FromPixels(string name, int width, int height, byte[] rgba);

    void Release(Texture texture);

    /// <summary>The texture's pixels as RGBA rows from the top; null where the backend keeps none (headless).</summary>
    byte[]? ReadPixels(Texture texture) => null;
}
