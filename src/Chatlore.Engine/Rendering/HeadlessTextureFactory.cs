namespace Chatlore.Engine;

/// <summary>Textures without pixels on a GPU: reads only a PNG's size, so layout works the same headless.</summary>
public sealed class HeadlessTextureFactory : ITextureFactory
{
    public Texture? Load(string name, Stream png) => PngFile.ReadSize(png) is var (w, h) ? new Texture(name, w, h) : null;

    public Texture FromPixels(string name, int width, int height, byte[] rgba) => new(name, width, height);

    public void Release(Texture texture) => texture.Released = true;
}
