/*
 * Draws a fixed set of 300×240 images in code and hands each out as a relative path with its
 * finished raster. An entry in All starts a fresh Scenery, directly or through Parchment, Slate or
 * Blueprint, chains drawing calls on it and ends by taking its Picture. The extension methods draw
 * on the Scenery they receive and return it, so they fit anywhere in a chain. Order matters: the
 * ground comes first and details go on top of it. Scattered marks use fixed seeds, so a new run
 * places them alike.
 */
using static Chatlore.ContentGen.Scenery;

namespace Chatlore.ContentGen;

/// <summary>The pictures the partner sends in the stories ("Images/Pictures/…"): sketches, maps, clues, 300×240.</summary>
internal static class StoryPictures
{
    /// <summary>
    /// The coordinates below are written for this size, with many motifs centred near (150, 118),
    /// so another size means moving them too.
    /// </summary>
    private const int W = 300, H = 240;

    /// <summary>
    /// Runs lazily: a picture is drawn only when the caller reaches it, and a second enumeration
    /// draws it again.
    /// </summary>
    public static IEnumerable<(string Path, Raster Picture)> All()
    {
        yield return ("Pictures/RitePage.png", Parchment().Ring(150, 118, 78, 3, 0x6D3B1A).Ring(150, 118, 62, 1.5f, 0x6D3B1A)
            .Runes(150, 118, 70, 16, 0x6D3B1A).Star(150, 118, 40, 16, 0x8E2A1A).Disc(150, 118, 7, 0xC9A227).Picture);
        yield return ("Pictures/TobinPoster.png", new Scenery(W, H).Sky(0x3A4050, 0x6A6A7A).Cloud(90, 40, 40, 0x2A2E38, 0.9f).Cloud(200, 30, 45, 0x2A2E38, 0.9f)
            .Path(4, 0xFFF59D, 1, V(220, 20), V(205, 70), V(225, 72), V(200, 130))
            .Rect(120, 60, 180, 200, 0xF5D76E, 1, 10).Disc(150, 48, 22, 0xF2CBB0).Path(4, 0x4E342E, 1, V(138, 56), V(150, 60), V(162, 56))
            .Rect(120, 200, 134, 236, 0x3E2723).Rect(166, 200, 180, 236, 0x3E2723).Ellipse(205, 150, 30, 16, 0xFFC107).Rect(175, 134, 235, 150, 0xFFC107)
            .Ellipse(205, 134, 30, 14, 0xFFE082).Rect(10, 214, 290, 236, 0xB3261E, 1, 4).Picture);
        yield return ("Pictures/WaxSeal.png", new Scenery(W, H).Sky(0x5A2A30, 0x3A181C).Glow(150, 120, 110, 0x8E4A50, 0.4f)
            .Poly(0x2F6FB3, ScallopPoints(150, 120, 70, 12)).Disc(150, 120, 56, 0x3A7FC4)
            .Ellipse(150, 120, 36, 18, 0xD7E8F7).Disc(150, 120, 12, 0x1E4E80).Disc(154, 116, 3, 0xFFFFFF).Ring(150, 120, 44, 2, 0x1E4E80).Picture);
        yield return ("Pictures/MazeMap.png", Slate().Maze(0xF0F0E8).Heart(150, 118, 12, 0xF08080).Picture);
        // The two short pale lines bridge the 10-pixel gaps between the outer rooms and the middle
        // one. The dashed route ends at (195, 125), the centre of the inner room, where the two
        // red strokes cross.
        yield return ("Pictures/VaultPlan.png", Blueprint().Outline(40, 40, 120, 100).Outline(130, 60, 260, 180).Outline(60, 130, 120, 200)
            .Outline(170, 100, 220, 150).Line(120, 70, 130, 90, 2, 0xCFE8FF).Line(120, 165, 130, 150, 2, 0xCFE8FF)
            .Line(188, 118, 202, 132, 3, 0xFF8A80).Line(202, 118, 188, 132, 3, 0xFF8A80).Dashes(1.5f, 4, 0xFFF59D, V(20, 220), V(90, 165), V(195, 125)).Picture);
        // Both dashed routes start at (60, 230). The blue one runs through the scattered dots,
        // while the red one passes to their left and ends at the edge of the land.
        yield return ("Pictures/ReefChart.png", Parchment().Poly(0xC8B890, V(0, 0), V(120, 0), V(90, 60), V(30, 90), V(0, 100))
            .Dots(0x5A4A3A, 180, 140, 40, 71).Dashes(1.5f, 5, 0x3A5A8A, V(60, 230), V(150, 170), V(200, 110)).Dashes(1.5f, 5, 0xB3261E, V(60, 230), V(120, 140), V(80, 60))
            .Rect(96, 40, 104, 70, 0xEDEDE6).Rect(96, 36, 104, 42, 0xB3261E).Glow(100, 38, 12, 0xFFE082, 0.8f).Picture);
        yield return ("Pictures/LanternSketch.png", Parchment(0xF4F1E8).Line(150, 0, 150, 50, 1.5f, 0x555555).Disc(150, 130, 80, 0x64B5F6, 0.85f)
            .Ring(150, 130, 80, 2, 0x37474F).Path(1.5f, 0x37474F, 1, V(80, 100), V(150, 92), V(220, 100)).Path(1.5f, 0x37474F, 1, V(74, 140), V(150, 134), V(226, 140))
            .Path(1.5f, 0x37474F, 1, V(86, 175), V(150, 170), V(214, 175)).Rect(130, 46, 170, 56, 0x795548, 1, 2).Glow(150, 135, 40, 0xFFF59D, 0.7f).Picture);
        yield return ("Pictures/PassMap.png", Parchment().Peaks(0x6D5A4A).Ellipse(210, 170, 40, 20, 0x8FB8D8).Disc(90, 80, 8, 0x3E2723)
            .Dashes(2, 5, 0xB3261E, V(20, 220), V(70, 170), V(110, 120), V(170, 110), V(230, 70), V(280, 30)).Picture);
        yield return ("Pictures/EvidenceGear.png", new Scenery(W, H).Sky(0x3A2A1A, 0x1E140A).Glow(150, 120, 110, 0xFFD27A, 0.35f)
            .Gear(150, 120, 80, 14, 0xC8963F).Ring(150, 120, 40, 3, 0x8A6330)
            .Path(7, 0x6E4A1E, 1, V(170, 98), V(150, 92), V(132, 100), V(136, 116), V(164, 124), V(168, 140), V(150, 148), V(130, 142)).Picture);
        yield return ("Pictures/BellCarving.png", new Scenery(W, H).Sky(0x0E3A4A, 0x06202A).Poly(0x2A2A2E, V(80, 210), V(100, 70), V(120, 40), V(180, 40), V(200, 70), V(220, 210))
            .Rect(70, 200, 230, 216, 0x2A2A2E, 1, 5).Figures(100, 150, 8, 0x7FD8C8).Glow(150, 120, 120, 0x3FC8B0, 0.15f).Picture);
        yield return ("Pictures/BookOfQuiet.png", new Scenery(W, H).Sky(0xE6E2DA, 0xC8C2B8).Rect(60, 30, 240, 210, 0x6E6E72, 1, 8).Rect(70, 30, 80, 210, 0x56565A)
            .Ellipse(160, 120, 36, 20, 0x3A3A3E).Poly(0xE6E2DA, V(130, 118), V(190, 118), V(180, 128), V(140, 128)).Line(130, 118, 190, 118, 3, 0x222226)
            .Scribble(95, 50, 225, 90, 0x8A8A90).Picture);
    }

    private static Scenery Parchment(uint colour = 0xEAD9B0) => new Scenery(W, H).Sky(Shade(colour, 0.1f), colour, Shade(colour, -0.1f)).Vignette(0.35f);

    private static Scenery Slate() => new Scenery(W, H).Sky(0x2E3A36, 0x1E2622).Vignette(0.4f);

    private static Scenery Blueprint()
    {
        var s = new Scenery(W, H).Sky(0x1E4E8A, 0x163C6E);
        for (var x = 0; x < W; x += 20) s.Line(x, 0, x, H, 0.6f, 0xCFE8FF, 0.2f);
        for (var y = 0; y < H; y += 20) s.Line(0, y, W, y, 0.6f, 0xCFE8FF, 0.2f);
        return s;
    }

    /// <summary>
    /// Mixes a packed RGB colour towards black for a negative amount and towards white otherwise,
    /// then packs it again. The amount must stay within -1 to 1, or a channel could spill into its
    /// neighbour. Fractions are cut off: at -0.1 a red of 234 becomes 210.6 and is stored as 210.
    /// </summary>
    private static uint Shade(uint colour, float by)
    {
        var c = Rgba.Lerp(Rgba.Hex(colour), by < 0 ? new Rgba(0, 0, 0) : Rgba.White, MathF.Abs(by));
        return ((uint)(c.R * 255) << 16) | ((uint)(c.G * 255) << 8) | (uint)(c.B * 255);
    }

    /// <summary>
    /// The cosine swings the radius between 0.84r and r once per bump, and eight points per bump
    /// catch both extremes. For radius 70 and 12 bumps that is 96 points between 58.8 and 70, so
    /// the seal's 56-pixel disc leaves the whole scalloped edge visible.
    /// </summary>
    private static System.Numerics.Vector2[] ScallopPoints(float x, float y, float r, int bumps) =>
        Enumerable.Range(0, bumps * 8).Select(i =>
        {
            var a = i * MathF.Tau / (bumps * 8);
            var rr = r * (0.92f + 0.08f * MathF.Cos(a * bumps));
            return V(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
        }).ToArray();

    private static Scenery Outline(this Scenery s, float x0, float y0, float x1, float y1) =>
        s.Line(x0, y0, x1, y0, 2, 0xCFE8FF).Line(x1, y0, x1, y1, 2, 0xCFE8FF).Line(x1, y1, x0, y1, 2, 0xCFE8FF).Line(x0, y1, x0, y0, 2, 0xCFE8FF);

    /// <summary>
    /// Spaces small upright marks evenly round a circle. A mark reaches 5 pixels from its centre,
    /// so at radius 70 they stay between the page's rings at 62 and 78.
    /// </summary>
    private static Scenery Runes(this Scenery s, float x, float y, float r, int count, uint colour)
    {
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            var (cx, cy) = (x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
            s.Line(cx - 3, cy - 4, cx + 3, cy + 4, 1.4f, colour).Line(cx + 3, cy - 4, cx, cy, 1.4f, colour);
        }
        return s;
    }

    private static Scenery Star(this Scenery s, float x, float y, float outer, float inner, uint colour)
    {
        s.Picture.Paint(Shapes.Star(V(x, y), outer, inner, 5), Rgba.Hex(colour), Bounds.Around(V(x, y), outer));
        return s;
    }

    private static Scenery Maze(this Scenery s, uint chalk)
    {
        for (var ring = 0; ring < 4; ring++)
        {
            var r = 30 + ring * 26;
            // Each ring leaves an opening of 1 radian centred on this angle, because its points
            // run from 0.5 after it to 0.5 before it. Turning the opening by 1.7 radians per ring
            // keeps the gaps from lining up.
            var gap = ring * 1.7f;
            var points = Enumerable.Range(0, 40).Select(i => gap + 0.5f + i * (MathF.Tau - 1f) / 39).Select(a => V(150 + MathF.Cos(a) * r * 1.2f, 118 + MathF.Sin(a) * r)).ToArray();
            s.Path(3, chalk, 0.85f, points);
        }
        return s.Line(150, 30, 150, 55, 3, chalk, 0.85f).Line(230, 118, 262, 118, 3, chalk, 0.85f).Line(120, 180, 104, 208, 3, chalk, 0.85f);
    }

    /// <summary>
    /// The two discs overlap slightly at the middle, so no slit shows between them, and the
    /// triangle below closes the shape to a point.
    /// </summary>
    private static Scenery Heart(this Scenery s, float x, float y, float size, uint colour) =>
        s.Disc(x - size * 0.5f, y - size * 0.2f, size * 0.55f, colour).Disc(x + size * 0.5f, y - size * 0.2f, size * 0.55f, colour)
            .Poly(colour, V(x - size * 1.02f, y), V(x + size * 1.02f, y), V(x, y + size * 1.1f));

    /// <summary>
    /// Scatters 24 dots up to the full spread sideways but only half of it up and down. Each dot
    /// draws x, y and radius from the generator in that order, so an extra draw would move the dots
    /// after it.
    /// </summary>
    private static Scenery Dots(this Scenery s, uint colour, float x, float y, float spread, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 24; i++) s.Disc(x + (float)(random.NextDouble() - 0.5) * spread * 2, y + (float)(random.NextDouble() - 0.5) * spread, 2 + (float)random.NextDouble() * 3, colour);
        return s;
    }

    private static Scenery Peaks(this Scenery s, uint colour)
    {
        // Each tuple is a summit and its half-width. The feet lie 0.9 of that width below the
        // summit, and the small inner stroke begins about on the slopes, like a snow line.
        foreach (var (x, y, w) in new[] { (60f, 120f, 40f), (120f, 90f, 50f), (190f, 70f, 45f), (250f, 110f, 35f) })
            s.Path(2.5f, colour, 1, V(x - w, y + w * 0.9f), V(x, y), V(x + w, y + w * 0.9f)).Path(1.5f, colour, 1, V(x - w * 0.3f, y + w * 0.28f), V(x, y + w * 0.15f), V(x + w * 0.3f, y + w * 0.28f));
        return s;
    }

    /// <summary>Little figures in a row with their hands raised, carved around a bell's rim.</summary>
    private static Scenery Figures(this Scenery s, float x0, float y, int count, uint colour)
    {
        for (var i = 0; i < count; i++)
        {
            // With a step of 14 and hands 6 out on either side, neighbours stay apart. Eight
            // figures from x = 100 reach 204, still inside the bell.
            var x = x0 + i * 14;
            s.Disc(x, y - 14, 3.5f, colour).Line(x, y - 10, x, y + 4, 2, colour).Line(x, y - 6, x - 6, y - 16, 1.6f, colour).Line(x, y - 6, x + 6, y - 16, 1.6f, colour)
                .Line(x, y + 4, x - 4, y + 12, 1.6f, colour).Line(x, y + 4, x + 4, y + 12, 1.6f, colour);
        }
        return s;
    }

    /// <summary>
    /// Fills the box with slanted ticks in rows 10 apart, stepping 6 to 10 pixels at random. A tick
    /// that starts just before the right edge can reach up to 3 pixels past it.
    /// </summary>
    private static Scenery Scribble(this Scenery s, float x0, float y0, float x1, float y1, uint colour)
    {
        var random = new Random(9);
        for (var y = y0; y < y1; y += 10)
            for (var x = x0; x < x1; x += 6 + (float)random.NextDouble() * 4)
                s.Line(x, y, x + 3, y + 5, 1, colour);
        return s;
    }
}
