using System.Numerics;

namespace Chatlore.ContentGen;

/// <summary>An RGBA picture that shapes are painted onto with anti-aliased edges.</summary>
internal sealed class Raster(int width, int height)
{
    private readonly Rgba[] _pixels = new Rgba[width * height];

    public int Width { get; } = width;
    public int Height { get; } = height;

    public Rgba this[int x, int y]
    {
        get => _pixels[y * Width + x];
        set => _pixels[y * Width + x] = value;
    }

    /// <summary>Paints a shape with a colour that may vary over the picture (gradients).</summary>
    public Raster Paint(Shapes.Distance shape, Func<Vector2, Rgba> colour)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - shape(p), 0f, 1f);
                if (coverage > 0) Blend(x, y, colour(p), coverage);
            }
        return this;
    }

    public Raster Paint(Shapes.Distance shape, Rgba colour) => Paint(shape, _ => colour);

    /// <summary>Paints the whole picture.</summary>
    public Raster Fill(Func<Vector2, Rgba> colour) => Paint(_ => -1e9f, colour);

    /// <summary>A shape whose edge fades out over <paramref name="softness"/> pixels (shadows, glows).</summary>
    public Raster PaintSoft(Shapes.Distance shape, Rgba colour, float softness)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var d = shape(new Vector2(x + 0.5f, y + 0.5f));
                var t = Math.Clamp(1f - d / softness, 0f, 1f);
                if (t > 0) Blend(x, y, colour, t * t * (3 - 2 * t));
            }
        return this;
    }

    private void Blend(int x, int y, Rgba src, float coverage)
    {
        var dst = this[x, y];
        var sa = src.A * coverage;
        var a = sa + dst.A * (1 - sa);
        if (a <= 0)
        {
            this[x, y] = Rgba.Clear;
            return;
        }
        float Mix(float s, float d) => (s * sa + d * dst.A * (1 - sa)) / a;
        this[x, y] = new Rgba(Mix(src.R, dst.R), Mix(src.G, dst.G), Mix(src.B, dst.B), a);
    }

    /// <summary>8-bit RGBA bytes, row by row from the top.</summary>
    public byte[] ToRgbaBytes()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var p = _pixels[i];
            bytes[i * 4] = ToByte(p.R);
            bytes[i * 4 + 1] = ToByte(p.G);
            bytes[i * 4 + 2] = ToByte(p.B);
            bytes[i * 4 + 3] = ToByte(p.A);
        }
        return bytes;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
