namespace Chatlore.Engine;

/// <summary>Textures without pixels on a GPU: reads only a PNG's size, so layout works the same headless.</summary>
public sealed class HeadlessTextureFactory : ITextureFactory
{
    public Texture? Load(string name, Stream png)
    {
        Span<byte> header = stackalloc byte[24];
        if (png.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length || header[0] != 0x89 || header[1] != (byte)'P') return null;
        var w = (header[16] << 24) | (header[17] << 16) | (header[18] << 8) | header[19];
        var h = (header[20] << 24) | (header[21] << 16) | (header[22] << 8) | header[23];
        return new Texture(name, w, h);
    }

    public Texture FromPixels(string name, int width, int height, byte[] rgba) => new(name, width, height);

    public void Release(Texture texture) => texture.Released = true;
}
