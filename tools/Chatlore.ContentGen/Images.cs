/*
 * Draws the game's shared pictures from code: interface shapes, wheel parts, icons, avatars and
 * backgrounds. All yields each picture with its relative path, calling one helper per kind, and a
 * picture is drawn only when the caller reaches it. Most helpers combine distance shapes and paint
 * them onto a transparent raster, while backgrounds and the gradient fill the whole picture
 * instead. Nothing is kept between calls, and the one use of random numbers has a fixed seed.
 */
using System.Numerics;
using static Chatlore.ContentGen.Shapes;

namespace Chatlore.ContentGen;

/// <summary>
/// The generic pictures: white UI shapes the game tints (bubbles, buttons, panels, circles), icons, avatars and
/// backgrounds. Shapes meant for nine-slicing keep their corners inside a border the size of their radius.
/// </summary>
internal static class Images
{
    public static IEnumerable<(string Path, Raster Picture)> All()
    {
        // Two corners of 36 px take 72 of the 96 px, which leaves 24 px in the middle that can
        // stretch. A larger radius would shrink that part and must match the border used for
        // slicing.
        yield return ("UI/Bubble.png", RoundedRect(96, 96, 36));
        yield return ("UI/Button.png", Button());
        yield return ("UI/Panel.png", Panel());
        // The radius is half the height, so the ends are full half circles and only the width has
        // a straight part to stretch.
        yield return ("UI/Pill.png", RoundedRect(64, 32, 16));
        yield return ("UI/Circle.png", new Raster(128, 128).Paint(Circle(new(64, 64), 63), Rgba.White));
        yield return ("UI/Ring.png", new Raster(128, 128).Paint(Ring(new(64, 64), 58, 8), Rgba.White));
        yield return ("UI/Shadow.png", new Raster(128, 128).PaintSoft(RoundedBox(new(64, 64), new(40, 40), 24), Rgba.Hex(0x000000, 0.5f), 24));
        // White throughout, with only its opacity falling from nearly 1 at the top to nearly 0 at
        // the bottom. It does not vary sideways, so 4 px of width are enough.
        yield return ("UI/Gradient.png", new Raster(4, 256).Fill(p => Rgba.White.WithAlpha(1 - p.Y / 256)));

        foreach (var (name, icon) in Icons()) yield return ($"UI/Icons/{name}.png", icon);
        foreach (var (name, picture) in Wheel()) yield return ($"UI/Wheel/{name}.png", picture);

        uint[] avatarColours = [0xE57373, 0x64B5F6, 0x81C784, 0xFFB74D, 0xBA68C8, 0x4DB6AC, 0xF06292, 0x90A4AE];
        for (var i = 0; i < avatarColours.Length; i++) yield return ($"UI/Avatars/Avatar{i + 1:00}.png", Avatar(Rgba.Hex(avatarColours[i])));

        yield return ("Backgrounds/Dawn.png", Vertical(0xFFD3A5, 0xFD6585));
        yield return ("Backgrounds/Day.png", Vertical(0x8EC5FC, 0xE0F2FF));
        yield return ("Backgrounds/Dusk.png", Vertical(0x3A1C71, 0xFFAF7B));
        yield return ("Backgrounds/Night.png", Night());
        yield return ("Backgrounds/Forest.png", Vertical(0x134E5E, 0x71B280));
        yield return ("Backgrounds/Chat.png", Vertical(0x101820, 0x1B2838));
    }

    /// <summary>
    /// The wheel of fortune's parts, white to be tinted: a slice (one eighth of the wheel, pointing up from the
    /// picture's centre) normal and lit, a rim peg normal and lit, and the pointer.
    /// </summary>
    private static IEnumerable<(string Name, Raster Picture)> Wheel()
    {
        const int size = 512;
        var centre = new Vector2(size / 2f, size / 2f);
        var half = MathF.PI / 8;
        // Gives a point 512 px from the centre, with the angle measured clockwise from straight
        // up. The wedge's straight outer edge then passes about 473 px away at its nearest, well
        // outside the disc of radius 254, so the slice's rim is the disc's curve and not a chord.
        Vector2 Out(float angle) => centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * size;
        // Half the angle is 22.5 degrees, so a slice covers 45 degrees and eight of them close the
        // circle.
        var wedge = Intersect(Circle(centre, size / 2f - 2), Polygon(centre, Out(-half), Out(half)));
        // A smaller copy of the wedge: 12 px less at the rim, its tip 10 px higher and its sides
        // turned in by 0.03 radians. What it leaves uncovered shows the wedge's colour as a
        // border.
        var inner = Intersect(Circle(centre, size / 2f - 14), Polygon(centre + new Vector2(0, -10), Out(-half + 0.03f), Out(half - 0.03f)));
        // This gradient runs outwards from the wheel's centre, not from top to bottom, so
        // neighbouring slices match when they are turned into place.
        yield return ("Slice", new Raster(size, size).Paint(wedge, Rgba.Hex(0x9A9A9A)).Paint(inner, p => Rgba.Lerp(Rgba.Hex(0xA8A8A8), Rgba.Hex(0x8A8A8A), Vector2.Distance(p, centre) / (size / 2f))));
        yield return ("SliceLit", new Raster(size, size).Paint(wedge, Rgba.White).Paint(inner, p => Rgba.Lerp(Rgba.White, Rgba.Hex(0xE8E8E8), Vector2.Distance(p, centre) / (size / 2f))));
        yield return ("Peg", new Raster(48, 48).Paint(Circle(new(24, 24), 14), Rgba.Hex(0x9A9A9A)));
        yield return ("PegLit", new Raster(48, 48).PaintSoft(Circle(new(24, 24), 16), Rgba.White.WithAlpha(0.6f), 8).Paint(Circle(new(24, 24), 15), Rgba.White));
        yield return ("Pointer", new Raster(96, 128).Paint(Union(Polygon(new(10, 40), new(86, 40), new(48, 124)), Circle(new(48, 40), 38)), Rgba.White));
    }

    /// <summary>
    /// The box takes a centre and half sizes, so passing half the picture for both fills it from
    /// edge to edge.
    /// </summary>
    private static Raster RoundedRect(int w, int h, float radius) =>
        new Raster(w, h).Paint(RoundedBox(new(w / 2f, h / 2f), new(w / 2f, h / 2f), radius), Rgba.White);

    private static Raster Button() =>
        new Raster(96, 96).Paint(RoundedBox(new(48, 48), new(48, 48), 28),
            p => Rgba.Lerp(Rgba.White, Rgba.Hex(0xDDDDDD), p.Y / 96));

    private static Raster Panel()
    {
        // The white box is 1 px smaller on each side and its radius is 1 px less too, which keeps
        // the grey rim equally wide around the corners.
        var box = RoundedBox(new(48, 48), new(47, 47), 24);
        return new Raster(96, 96).Paint(box, Rgba.Hex(0xD8D8D8)).Paint(RoundedBox(new(48, 48), new(46, 46), 23), Rgba.White);
    }

    private static Raster Avatar(Rgba colour)
    {
        var light = Rgba.Lerp(colour, Rgba.White, 0.55f);
        var disc = Circle(new(64, 64), 63);
        // The shoulders' box spans y 80 to 156 and would leave the disc, so it is intersected with
        // the disc to follow the avatar's round edge.
        return new Raster(128, 128)
            .Paint(disc, p => Rgba.Lerp(colour, Rgba.Lerp(colour, Rgba.Hex(0x000000), 0.25f), p.Y / 128))
            .Paint(Circle(new(64, 50), 22), light)
            .Paint(Intersect(disc, RoundedBox(new(64, 118), new(40, 38), 34)), light);
    }

    private static Raster Vertical(uint top, uint bottom)
    {
        Rgba a = Rgba.Hex(top), b = Rgba.Hex(bottom);
        // The divisor is the picture's height, so the two colours are reached at its top and
        // bottom edges; change both together.
        return new Raster(270, 480).Fill(p => Rgba.Lerp(a, b, p.Y / 480));
    }

    private static Raster Night()
    {
        var sky = Vertical(0x0B1026, 0x2B3A67);
        // The fixed seed gives the same stars on each run. Every star draws four numbers in turn,
        // for x, y, size and opacity, so adding or reordering a draw moves the stars that follow.
        var random = new Random(7);
        for (var i = 0; i < 70; i++)
        {
            // Stars stay in the upper 330 of the 480 px, which keeps the lower part of the sky
            // empty.
            var centre = new Vector2((float)random.NextDouble() * 270, (float)random.NextDouble() * 330);
            var size = 0.4f + (float)random.NextDouble() * 1.1f;
            sky.Paint(Circle(centre, size), Rgba.White.WithAlpha(0.5f + (float)random.NextDouble() * 0.5f));
        }
        // The moon is painted after the stars, so it covers those that fall behind it, and its
        // soft glow goes beneath the disc.
        return sky.PaintSoft(Circle(new(205, 80), 16), Rgba.Hex(0xFFF4D6, 0.35f), 22).Paint(Circle(new(205, 80), 16), Rgba.Hex(0xFFF4D6));
    }

    /// <summary>64×64 white icons on a transparent ground, drawn with 6 px strokes.</summary>
    private static IEnumerable<(string Name, Raster Icon)> Icons()
    {
        const float s = 6;
        Raster Icon(Distance d) => new Raster(64, 64).Paint(d, Rgba.White);
        Vector2 V(float x, float y) => new(x, y);

        yield return ("Back", Icon(Polyline(s, V(38, 14), V(20, 32), V(38, 50))));
        yield return ("Forward", Icon(Polyline(s, V(26, 14), V(44, 32), V(26, 50))));
        yield return ("Close", Icon(Union(Segment(V(16, 16), V(48, 48), s), Segment(V(48, 16), V(16, 48), s))));
        yield return ("Menu", Icon(Union(Segment(V(14, 18), V(50, 18), s), Segment(V(14, 32), V(50, 32), s), Segment(V(14, 46), V(50, 46), s))));
        yield return ("Check", Icon(Polyline(s, V(14, 33), V(27, 46), V(50, 20))));
        yield return ("Plus", Icon(Union(Segment(V(32, 14), V(32, 50), s), Segment(V(14, 32), V(50, 32), s))));
        yield return ("Play", Icon(Polygon(V(22, 14), V(50, 32), V(22, 50))));
        yield return ("Pause", Icon(Union(RoundedBox(V(23, 32), V(5, 17), 2), RoundedBox(V(41, 32), V(5, 17), 2))));
        // The plane's tail is notched to x 18, and a slit 2 px high runs on from the notch to x 36
        // as the fold.
        yield return ("Send", Icon(Subtract(Polygon(V(10, 12), V(56, 32), V(10, 52), V(18, 32)), Polygon(V(18, 31), V(36, 31), V(36, 33), V(18, 33)))));
        yield return ("Star", Icon(Star(V(32, 34), 26, 11, 5)));
        yield return ("Heart", Icon(Union(Circle(V(22, 24), 12), Circle(V(42, 24), 12), Polygon(V(11.5f, 30), V(52.5f, 30), V(32, 54)))));
        // Cutting the ring below y 26 leaves the upper half of the shackle; the strokes at x 21
        // and 43 continue its ends, 11 px either side of x 32, down to the body.
        yield return ("Lock", Icon(Union(RoundedBox(V(32, 40), V(18, 14), 4), Subtract(Ring(V(32, 24), 11, s), Polygon(V(0, 26), V(64, 26), V(64, 64), V(0, 64))),
            Segment(V(21, 24), V(21, 30), s), Segment(V(43, 24), V(43, 30), s))));
        yield return ("Settings", Icon(Gear()));
        yield return ("Gift", Icon(Union(RoundedBox(V(32, 42), V(18, 12), 2), RoundedBox(V(32, 25), V(21, 5), 2),
            Ring(V(25, 15), 5, 4), Ring(V(39, 15), 5, 4))));
        yield return ("Share", Icon(Union(Circle(V(46, 16), 7), Circle(V(18, 32), 7), Circle(V(46, 48), 7),
            Segment(V(18, 32), V(46, 16), 4), Segment(V(18, 32), V(46, 48), 4))));
        // Both rings share the centre (32, 32) and lose everything left of x 36, so only arcs
        // opening away from the speaker remain.
        yield return ("Sound", Icon(Union(Polygon(V(10, 24), V(20, 24), V(32, 12), V(32, 52), V(20, 40), V(10, 40)),
            Subtract(Ring(V(32, 32), 12, 4), Polygon(V(0, 0), V(36, 0), V(36, 64), V(0, 64))),
            Subtract(Ring(V(32, 32), 21, 4), Polygon(V(0, 0), V(36, 0), V(36, 64), V(0, 64))))));
        yield return ("Mute", Icon(Union(Polygon(V(10, 24), V(20, 24), V(32, 12), V(32, 52), V(20, 40), V(10, 40)),
            Segment(V(40, 24), V(54, 40), 5), Segment(V(54, 24), V(40, 40), 5))));
        // The shell's navigation and counters.
        yield return ("Book", Icon(Union(Polygon(V(8, 14), V(29, 19), V(29, 52), V(8, 47)), Polygon(V(35, 19), V(56, 14), V(56, 47), V(35, 52)))));
        yield return ("Pin", Icon(Subtract(Union(Circle(V(32, 24), 15), Polygon(V(19, 31), V(45, 31), V(32, 56))), Circle(V(32, 24), 6))));
        yield return ("Bolt", Icon(Polygon(V(38, 6), V(14, 36), V(29, 36), V(24, 58), V(50, 26), V(35, 26), V(42, 6))));
        yield return ("Bag", Icon(Union(RoundedBox(V(32, 42), V(21, 16), 5),
            Subtract(Ring(V(32, 24), 10, s), Polygon(V(0, 26), V(64, 26), V(64, 64), V(0, 64))), Segment(V(22, 24), V(22, 28), s), Segment(V(42, 24), V(42, 28), s))));
        // The shoulders' box reaches down to y 76; the intersection ends it at y 58 with a
        // straight edge.
        yield return ("Person", Icon(Union(Circle(V(32, 20), 12), Intersect(RoundedBox(V(32, 56), V(22, 20), 18), Polygon(V(0, 0), V(64, 0), V(64, 58), V(0, 58))))));
        // The slanted spokes stop 17 px from the centre on both axes, about 24 px along the
        // diagonal, which meets the ring's radius just as the upright and level spokes do.
        yield return ("Wheel", Icon(Union(Ring(V(32, 32), 24, s), Circle(V(32, 32), 6),
            Segment(V(32, 8), V(32, 56), 4), Segment(V(8, 32), V(56, 32), 4), Segment(V(15, 15), V(49, 49), 4), Segment(V(49, 15), V(15, 49), 4))));
        yield return ("Gem", Icon(Polygon(V(20, 12), V(44, 12), V(58, 28), V(32, 56), V(6, 28))));
        yield return ("Potion", Icon(Union(Circle(V(32, 40), 17), RoundedBox(V(32, 17), V(7, 11), 2), RoundedBox(V(32, 7), V(11, 3), 2))));
        // The coin needs three coats in its own colours, so it bypasses the Icon helper, which
        // paints one white shape.
        yield return ("Coin", new Raster(64, 64).Paint(Circle(V(32, 32), 28), Rgba.Hex(0xE0A100))
            .Paint(Circle(V(32, 32), 23), p => Rgba.Lerp(Rgba.Hex(0xFFE082), Rgba.Hex(0xFFC107), p.Y / 64))
            .Paint(Star(V(32, 33), 12, 5, 5), Rgba.Hex(0xE0A100)));
    }

    private static Distance Gear()
    {
        var centre = new Vector2(32, 32);
        var teeth = new Distance[8];
        for (var i = 0; i < teeth.Length; i++)
        {
            var a = i * MathF.PI / 4;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Eight teeth stand 45 degrees apart. Each starts 16 px from the centre, inside the
            // body's radius of 19, so no gap opens between tooth and body.
            teeth[i] = Segment(centre + dir * 16, centre + dir * 24, 9);
        }
        // The hole is cut from the finished union, after the teeth are joined, so nothing can fill
        // it again.
        return Subtract(Union([Circle(centre, 19), .. teeth]), Circle(centre, 8));
    }
}
