using System.Numerics;
using static Chatlore.ContentGen.Shapes;
using static Chatlore.ContentGen.Synth;

namespace Chatlore.ContentGen;

/// <summary>The lock-picking game's padlock (body and shackle, drawn apart so the shackle can swing open) and its three sounds.</summary>
internal static class LockGameArt
{
    public static IEnumerable<(string Path, Raster Picture)> Images()
    {
        yield return ("Arcade/Lock/Body.png", Body());
        yield return ("Arcade/Lock/Shackle.png", Shackle());
    }

    public static IEnumerable<(string Path, float[] Samples)> Sounds()
    {
        // A hit: a short bright tick of metal on metal.
        yield return ("Sfx/LockTouch.wav", new Synth(0.12).Tone(0, 0.1, 2200, 0.8f, Wave.Triangle, 0.0005, 0.02).Tone(0, 0.06, 3300, 0.4f, Wave.Sine, 0.0005, 0.012)
            .Noise(0, 0.03, 0.25f, 0.005, 11).Normalised(0.6f));
        // The lock opens: a low clack, then the shackle springing up with a rising chime.
        yield return ("Sfx/LockOpen.wav", new Synth(0.7).Tone(0, 0.08, 260, 1f, Wave.Square, 0.001, 0.025).Noise(0, 0.06, 0.6f, 0.015, 12)
            .Tone(0.1, 0.5, Note(76), 0.6f, Wave.Soft, 0.004, 0.18).Tone(0.18, 0.5, Note(83), 0.5f, Wave.Soft, 0.004, 0.22).Normalised(0.7f));
        // A miss: a dull thud and a falling buzz.
        yield return ("Sfx/LockFail.wav", new Synth(0.45).Tone(0, 0.12, 110, 1f, Wave.Sine, 0.001, 0.05, 70)
            .Tone(0.03, 0.4, 240, 0.5f, Wave.Square, 0.002, 0.14, 120).Noise(0, 0.08, 0.4f, 0.02, 13).Normalised(0.65f));
    }

    private static readonly Rgba BrassLight = Rgba.Hex(0xF3CF6B), BrassDark = Rgba.Hex(0xB7862B), Rim = Rgba.Hex(0x6E4E16);

    /// <summary>A brass body with a dark rim, lit from above.</summary>
    private static Raster Body()
    {
        const int w = 700, h = 640;
        var centre = new Vector2(w / 2f, h / 2f);
        return new Raster(w, h)
            .Paint(RoundedBox(centre, new(w / 2f - 2, h / 2f - 2), 120), Rim)
            .Paint(RoundedBox(centre, new(w / 2f - 16, h / 2f - 16), 106), p => Rgba.Lerp(BrassLight, BrassDark, p.Y / h))
            .PaintSoft(RoundedBox(new(centre.X, 70), new(w / 2f - 80, 18), 18), Rgba.White.WithAlpha(0.35f), 10);
    }

    /// <summary>A steel U, legs down; its legs' feet sit at the picture's bottom corners (48 px in from each side).</summary>
    private static Raster Shackle()
    {
        const int w = 440, h = 380;
        const float thickness = 64, leg = 48;
        const float radius = w / 2f - leg;
        var arcCentre = new Vector2(w / 2f, radius + thickness / 2 + 2);
        var arc = Intersect(Ring(arcCentre, radius, thickness), p => p.Y - arcCentre.Y);
        var legs = Union(Segment(new(leg, arcCentre.Y), new(leg, h + thickness), thickness), Segment(new(w - leg, arcCentre.Y), new(w - leg, h + thickness), thickness));
        var shape = Union(arc, legs);
        return new Raster(w, h).Paint(shape, p => Rgba.Lerp(Rgba.Hex(0xE4E9EF), Rgba.Hex(0x8C96A3), MathF.Abs(p.X - w / 2f) / (w / 2f)));
    }
}
