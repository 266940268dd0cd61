/*
 * Moves pictures between managed memory and the GPU through Raylib. Load and FromPixels each
 * upload an image, set its sampling through Smooth and wrap the handle in a Texture, which
 * ReadPixels can copy back until Release unloads it. Raylib's calls need the window's graphics
 * context, so the window must be open first.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Chatlore.Engine.Raylib;

/// <summary>Uploads pictures to the GPU; a texture's handle is its <see cref="Texture2D"/>.</summary>
public sealed class RaylibTextureFactory : ITextureFactory
{
    /// <summary>Decodes the PNG from memory: Raylib never opens a file itself, so it cannot be handed a pipe or a device.</summary>
    public Texture? Load(string name, Stream png)
    {
        var image = LoadImageFromMemory(".png", StreamBytes.ReadAll(png));
        if (!IsImageValid(image)) return null;
        Texture2D handle;
        try
        {
            handle = LoadTextureFromImage(image);
        }
        finally
        {
            // The upload has its own copy on the GPU, so the decoded pixels are freed whether or
            // not it succeeded.
            UnloadImage(image);
        }
        if (handle.Id == 0) return null;
        Smooth(handle);
        return new Texture(name, handle.Width, handle.Height, handle);
    }

    public unsafe Texture FromPixels(string name, int width, int height, byte[] rgba)
    {
        // Four bytes a pixel, without row padding: 2×3 needs exactly 24.
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
            throw new ArgumentException($"Texture '{name}' needs {width}×{height}×4 bytes of RGBA, got {rgba.Length}.", nameof(rgba));
        Texture2D handle;
        fixed (byte* pixels = rgba)
        {
            // The image only borrows the pinned array, so it must not go to UnloadImage, which
            // would free memory Raylib never allocated.
            var image = new RlImage { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            handle = LoadTextureFromImage(image);
        }
        Smooth(handle);
        return new Texture(name, width, height, handle);
    }

    /// <summary>Bilinear scaling; clamped edges, so a stretched picture's border does not pick up its opposite side.</summary>
    private static void Smooth(Texture2D handle)
    {
        SetTextureFilter(handle, TextureFilter.Bilinear);
        SetTextureWrap(handle, TextureWrap.Clamp);
    }

    public unsafe byte[]? ReadPixels(Texture texture)
    {
        if (texture.Released || texture.Handle is not Texture2D handle) return null;
        var image = LoadImageFromTexture(handle);
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
            // Conversion replaces the image's buffer, so Data is read only afterwards; the copy
            // below relies on four bytes a pixel.
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return pixels;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public void Release(Texture texture)
    {
        if (texture.Released) return;
        if (texture.Handle is Texture2D handle) UnloadTexture(handle);
        // Marks the shared object, so a second Release does nothing and ReadPixels returns null.
        texture.Released = true;
        texture.Handle = null;
    }
}
