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
    public Raster Paint(Shapes.Distance shape, Func<Vector2, Rgba> colour) => Paint(shape, colour, Whole);

    /// <summary>Paints a shape that lies inside <paramref name="bounds"/> (pixels outside it are not looked at).</summary>
    public Raster Paint(Shapes.Distance shape, Func<Vector2, Rgba> colour, Bounds bounds)
    {
        var (x0, y0, x1, y1) = Clip(bounds);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - shape(p), 0f, 1f);
                if (coverage > 0) Blend(x, y, colour(p), coverage);
            }
        return this;
    }

    public Raster Paint(Shapes.Distance shape, Rgba colour) => Paint(shape, _ => colour);

    public Raster Paint(Shapes.Distance shape, Rgba colour, Bounds bounds) => Paint(shape, _ => colour, bounds);

    /// <summary>Paints the whole picture.</summary>
    public Raster Fill(Func<Vector2, Rgba> colour) => Paint(_ => -1e9f, colour);

    /// <summary>A shape whose edge fades out over <paramref name="softness"/> pixels (shadows, glows).</summary>
    public Raster PaintSoft(Shapes.Distance shape, Rgba colour, float softness) => PaintSoft(shape, colour, softness, Whole);

    public Raster PaintSoft(Shapes.Distance shape, Rgba colour, float softness, Bounds bounds)
    {
        var (x0, y0, x1, y1) = Clip(bounds);
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var d = shape(new Vector2(x + 0.5f, y + 0.5f));
                var t = Math.Clamp(1f - d / softness, 0f, 1f);
                if (t > 0) Blend(x, y, colour, t * t * (3 - 2 * t));
            }
        return this;
    }

    /// <summary>Lays <paramref name="top"/> (a picture of the same size) over this one, only inside <paramref name="mask"/>.</summary>
    public Raster Over(Raster top, Shapes.Distance mask)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var coverage = Math.Clamp(0.5f - mask(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                if (coverage > 0 && top[x, y].A > 0) Blend(x, y, top[x, y], coverage);
            }
        return this;
    }

    private Bounds Whole => new(0, 0, Width, Height);

    private (int X0, int Y0, int X1, int Y1) Clip(Bounds b) =>
        (Math.Max(0, (int)MathF.Floor(b.X0)), Math.Max(0, (int)MathF.Floor(b.Y0)),
            Math.Min(Width, (int)MathF.Ceiling(b.X1)), Math.Min(Height, (int)MathF.Ceiling(b.Y1)));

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

    /// <summary>The part of the picture from (x, y), <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public Raster Cropped(int x, int y, int width, int height)
    {
        var part = new Raster(width, height);
        for (var row = 0; row < height; row++)
            for (var column = 0; column < width; column++) part[column, row] = this[x + column, y + row];
        return part;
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

/// <summary>A pixel rectangle from (X0, Y0) to (X1, Y1), right and bottom edges excluded.</summary>
internal readonly record struct Bounds(float X0, float Y0, float X1, float Y1)
{
    public static Bounds Around(Vector2 centre, float radius) => new(centre.X - radius - 1, centre.Y - radius - 1, centre.X + radius + 1, centre.Y + radius + 1);

    public static Bounds Of(ReadOnlySpan<Vector2> points, float margin = 1)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in points) (x0, y0, x1, y1) = (MathF.Min(x0, p.X), MathF.Min(y0, p.Y), MathF.Max(x1, p.X), MathF.Max(y1, p.Y));
        return new(x0 - margin, y0 - margin, x1 + margin, y1 + margin);
    }

    public Bounds Grow(float by) => new(X0 - by, Y0 - by, X1 + by, Y1 + by);
}
