/*
 * Draws the chat widgets' pictures from code and hands them out as pairs of relative path and
 * raster. All is the way in: it walks the table of feelings, the outfit layers, the guide, the
 * pointer and the game icons, and being an iterator it draws a picture only when the caller asks
 * for it. Shapes are distance functions that are joined, cut or intersected and then painted, with
 * later paint covering earlier. Paint changes the raster it is called on, so some calls here drop
 * its result. Coordinates are pixels, with y growing downwards.
 */
using System.Numerics;
using static Chatlore.ContentGen.Shapes;

namespace Chatlore.ContentGen;

/// <summary>
/// The chat widgets' pictures: the fifteen feeling faces, Ruzaro's outfit layers for the feeling panel, the
/// tutorial's guide and pointer, and the six mini-games' icons for the "Great job" bubble.
/// </summary>
internal static class ChatWidgetImages
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static IEnumerable<(string Path, Raster Picture)> All()
    {
        // File numbers start at 1 and the table at 0, so Feel01.png comes from Feelings[0] and
        // Feel15.png from Feelings[14]. Reordering the table changes which face a number shows.
        for (var id = 1; id <= Feelings.Length; id++) yield return ($"UI/Feelings/Feel{id:00}.png", Feeling(Feelings[id - 1]));
        foreach (var (name, picture) in RuzaroLayers()) yield return ($"UI/Ruzaro/{name}.png", picture);
        yield return ("UI/Tutorial/Guide.png", Guide());
        yield return ("UI/Tutorial/Pointer.png", Pointer());
        foreach (var (name, picture) in GameIcons()) yield return ($"UI/Games/{name}.png", picture);
    }

    /// <summary>
    /// Smile has no arm of its own in Feeling: it is drawn by the default arm, as Dots is for the
    /// eyes. A new member without an arm would silently get that default look.
    /// </summary>
    private enum Mouth { Smile, Grin, Flat, Frown, Open, Wavy }
    private enum Eyes { Dots, Happy, Wide, Closed, Angry, Hearts }

    /// <summary>The faces of feelings 1 to 15, each with the ground colour of its feeling.</summary>
    private static readonly (Eyes Eyes, Mouth Mouth, uint Colour)[] Feelings =
    [
        (Eyes.Dots, Mouth.Smile, 0xFF6633), (Eyes.Happy, Mouth.Grin, 0x009900), (Eyes.Dots, Mouth.Grin, 0x009900), (Eyes.Wide, Mouth.Open, 0xFFFF00),
        (Eyes.Angry, Mouth.Frown, 0xCC3333), (Eyes.Happy, Mouth.Smile, 0xFFFF00), (Eyes.Dots, Mouth.Wavy, 0x663399), (Eyes.Angry, Mouth.Flat, 0xCC3333),
        (Eyes.Dots, Mouth.Frown, 0x3366CC), (Eyes.Hearts, Mouth.Smile, 0xCC3366), (Eyes.Hearts, Mouth.Grin, 0xFF0055), (Eyes.Wide, Mouth.Frown, 0xCC3333),
        (Eyes.Closed, Mouth.Flat, 0x0099CC), (Eyes.Wide, Mouth.Wavy, 0xFF65F4), (Eyes.Closed, Mouth.Open, 0x04CBFF),
    ];

    /// <summary>
    /// Paints back to front: a disc in the feeling's colour, the yellow face, the two eyes, then
    /// the mouth. The discs have radii 60 and 52, so 8 px of the feeling's colour stay visible as a
    /// rim.
    /// </summary>
    private static Raster Feeling((Eyes Eyes, Mouth Mouth, uint Colour) f)
    {
        var ink = Rgba.Hex(0x2B2118);
        var face = new Raster(128, 128)
            .Paint(Circle(V(64, 64), 60), Rgba.Hex(f.Colour))
            .Paint(Circle(V(64, 64), 52), p => Rgba.Lerp(Rgba.Hex(0xFFE08A), Rgba.Hex(0xFFC44D), p.Y / 128));
        // The eyes sit 20 px to either side of the centre line at x 64, and the shapes below are
        // built relative to x.
        foreach (var x in (float[])[44, 84])
        {
            // Happy cuts away the ring below y 56 and keeps the upper arch. Angry tilts its brow
            // by side: at x 44 it runs from (34, 40) to (54, 46), at x 84 from (74, 46) to (94,
            // 40), so both slope down towards the nose.
            var eye = f.Eyes switch
            {
                Eyes.Happy => Subtract(Ring(V(x, 56), 9, 5), Polygon(V(x - 12, 56), V(x + 12, 56), V(x + 12, 70), V(x - 12, 70))),
                Eyes.Wide => Union(Ring(V(x, 52), 10, 4), Circle(V(x, 52), 4)),
                Eyes.Closed => Segment(V(x - 9, 54), V(x + 9, 54), 5),
                Eyes.Angry => Union(Circle(V(x, 56), 6), Segment(V(x - 10, x < 64 ? 40 : 46), V(x + 10, x < 64 ? 46 : 40), 5)),
                Eyes.Hearts => Union(Circle(V(x - 4, 50), 5), Circle(V(x + 4, 50), 5), Polygon(V(x - 9, 52), V(x + 9, 52), V(x, 62))),
                _ => Circle(V(x, 54), 6),
            };
            face.Paint(eye, f.Eyes == Eyes.Hearts ? Rgba.Hex(0xE53950) : ink);
        }
        // Smile and Frown are the same ring cut on opposite sides: Smile, the default arm, keeps
        // the arc below y 80, Frown the arc above y 100. Grin is the part of a filled disc below y
        // 80, which gives it a straight upper edge.
        var mouth = f.Mouth switch
        {
            Mouth.Grin => Intersect(Circle(V(64, 78), 22), Polygon(V(30, 80), V(98, 80), V(98, 110), V(30, 110))),
            Mouth.Flat => Segment(V(48, 88), V(80, 88), 5),
            Mouth.Frown => Subtract(Ring(V(64, 104), 18, 5), Polygon(V(40, 100), V(88, 100), V(88, 128), V(40, 128))),
            Mouth.Open => Circle(V(64, 90), 10),
            Mouth.Wavy => Polyline(4, V(46, 90), V(54, 84), V(64, 90), V(74, 84), V(82, 90)),
            _ => Subtract(Ring(V(64, 76), 18, 5), Polygon(V(40, 52), V(88, 52), V(88, 80), V(40, 80))),
        };
        return face.Paint(mouth, ink);
    }

    /// <summary>Ruzaro's outfit layers, all 160×160 on a clear ground, drawn over one another: body, hoodie, face.</summary>
    private static IEnumerable<(string Name, Raster Picture)> RuzaroLayers()
    {
        (string, uint)[] bodies = [("body_blue", 0x3D6FD1), ("body_red", 0xC8423B), ("body_brown", 0x7A5434), ("body_black", 0x2A2C33), ("body_lightBlue", 0x7FC3F0)];
        // The torso box is given by its centre and half size, so it spans y 108 to 168 and runs
        // off the 160 px picture. That hides its lower rounded corners and leaves a straight
        // bottom edge.
        foreach (var (name, colour) in bodies)
            yield return (name, new Raster(160, 160).Paint(Union(RoundedBox(V(80, 138), V(46, 30), 24), RoundedBox(V(80, 104), V(14, 10), 4)), Shade(colour)));

        (string, uint, uint)[] hoodies =
        [
            ("hoodie_blue", 0x2F58B0, 0x8FB4FF), ("hoodie_red", 0xA8302B, 0xFF9C8F), ("hoodie_brown", 0x5E3F24, 0xD3A36B), ("hoodie_lightBlue", 0x5AA7DD, 0xE1F3FF),
            ("hoodie_black", 0x16171C, 0x6D7280), ("hoodie_renegade", 0x3B1F4F, 0xE0B040), ("hoodie_guardian", 0x5C6470, 0xF2D27A), ("hoodie_zombie", 0x4E6B3A, 0xA7C77B),
        ];
        foreach (var (name, colour, trim) in hoodies)
        {
            // The opening has radius 31 around (80, 70). The face layer, radius 28 around (80,
            // 72), reaches at most 30 px from that point and so fits inside. The guardian gets
            // radius 0 instead, which leaves the hood closed.
            var hood = Subtract(Union(Circle(V(80, 66), 44), RoundedBox(V(80, 122), V(52, 22), 20)), Circle(V(80, 70), name == "hoodie_guardian" ? 0 : 31));
            // The trim is 4 px wide around radius 33, so it covers 31 to 35 and starts right at
            // the edge of the opening.
            var layer = new Raster(160, 160).Paint(hood, Shade(colour)).Paint(Subtract(Ring(V(80, 70), 33, 4), Polygon(V(0, 104), V(160, 104), V(160, 160), V(0, 160))), Rgba.Hex(trim));
            // The closed guardian hood gets a cross of two strokes in the trim colour where the
            // others have their opening.
            if (name == "hoodie_guardian") layer.Paint(Union(Segment(V(62, 66), V(98, 66), 7), Segment(V(80, 50), V(80, 84), 6)), Rgba.Hex(trim));
            yield return (name, layer);
        }

        foreach (var (name, skin) in new (string, uint)[] { ("face_white", 0xF6D7B8), ("face_zombie", 0x9CC48A) })
        {
            // The head shares x 80 with the hood and body layers, which is what lines them up when
            // they are stacked; moving one layer's centre means moving the others.
            var face = new Raster(160, 160).Paint(Circle(V(80, 72), 28), Shade(skin))
                .Paint(Circle(V(70, 70), 4), Rgba.Hex(0x2B2118)).Paint(Circle(V(90, 70), 4), Rgba.Hex(0x2B2118))
                .Paint(Subtract(Ring(V(80, 78), 9, 3), Polygon(V(68, 66), V(92, 66), V(92, 80), V(68, 80))), Rgba.Hex(0x7A3B2E));
            yield return (name, face);
        }
    }

    /// <summary>
    /// Returns a paint that goes from the plain colour at the top to 30% black at y 160; at y 80 it
    /// is 15% black. The divisor is the layers' height, so a picture of another height would need
    /// its own.
    /// </summary>
    private static Func<Vector2, Rgba> Shade(uint colour) =>
        p => Rgba.Lerp(Rgba.Hex(colour), Rgba.Lerp(Rgba.Hex(colour), Rgba.Hex(0x000000), 0.3f), p.Y / 160);

    /// <summary>The tutorial's guide: a small star-robed mage with a pointed hat and a glowing staff.</summary>
    private static Raster Guide()
    {
        var robe = Rgba.Hex(0x6A4BC4);
        // The order of the calls is the depth: the staff goes behind the robe, the head over the
        // robe, and the hat and its brim over the top of the head. The crop at the end uses fixed
        // numbers that just enclose the hat's tip at y 14 and the robe's hem at y 330, so moving
        // an outer part means adapting it.
        return new Raster(280, 340)
            .PaintSoft(Circle(V(214, 92), 26), Rgba.Hex(0xFFE9A8, 0.7f), 30)
            .Paint(Segment(V(214, 100), V(200, 320), 9), Rgba.Hex(0x8A5A32))
            .Paint(Circle(V(214, 92), 16), Rgba.Hex(0xFFF3C4))
            .Paint(Polygon(V(60, 330), V(220, 330), V(176, 170), V(104, 170)), p => Rgba.Lerp(robe, Rgba.Hex(0x3B2A7A), p.Y / 340))
            .Paint(Star(V(118, 262), 14, 6, 5), Rgba.Hex(0xFFD24D)).Paint(Star(V(164, 226), 10, 4, 5), Rgba.Hex(0xFFD24D))
            .Paint(Circle(V(140, 146), 40), Rgba.Hex(0xF6D7B8))
            .Paint(Circle(V(126, 144), 5), Rgba.Hex(0x2B2118)).Paint(Circle(V(154, 144), 5), Rgba.Hex(0x2B2118))
            .Paint(Subtract(Ring(V(140, 152), 12, 4), Polygon(V(124, 136), V(156, 136), V(156, 154), V(124, 154))), Rgba.Hex(0x7A3B2E))
            .Paint(Polygon(V(84, 118), V(196, 118), V(150, 14)), p => Rgba.Lerp(Rgba.Hex(0x4F36A8), robe, p.Y / 120))
            .Paint(RoundedBox(V(140, 118), V(64, 9), 8), Rgba.Hex(0x3B2A7A))
            .Paint(Star(V(146, 70), 12, 5, 5), Rgba.Hex(0xFFD24D))
            // Cut to the drawing and its staff's glow, so the picture's rectangle is where the guide is seen.
            .Cropped(58, 12, 214, 322);
    }

    /// <summary>A pointer: a bold arrow pointing down at the control to use.</summary>
    private static Raster Pointer() =>
        new Raster(128, 128)
            .PaintSoft(Circle(V(64, 64), 40), Rgba.Hex(0xFFFFFF, 0.35f), 20)
            .Paint(Union(RoundedBox(V(64, 40), V(16, 30), 6), Polygon(V(24, 62), V(104, 62), V(64, 114))), Rgba.Hex(0xFFC53D))
            .Paint(Subtract(Union(RoundedBox(V(64, 40), V(11, 26), 4), Polygon(V(35, 67), V(93, 67), V(64, 104))), Polygon(V(0, 0), V(128, 0), V(128, 14), V(0, 14))), Rgba.Hex(0xFFE08A));

    /// <summary>The six games' icons, white marks on a disc of the game's colour.</summary>
    private static IEnumerable<(string Name, Raster Picture)> GameIcons()
    {
        const float s = 9;
        // Each icon is one joined shape in a single white coat over a disc that darkens downwards,
        // so a mark can have holes but no second colour.
        Raster Icon(uint colour, Distance mark) => new Raster(128, 128)
            .Paint(Circle(V(64, 64), 60), p => Rgba.Lerp(Rgba.Hex(colour), Rgba.Lerp(Rgba.Hex(colour), Rgba.Hex(0x000000), 0.35f), p.Y / 128))
            .Paint(mark, Rgba.White);

        // The shackle is a ring cut off below y 52; two strokes at x 47 and 81, which is 64 minus
        // and plus the ring's radius of 17, carry its ends down into the body, whose top is at y
        // 54.
        yield return ("Lock", Icon(0xD4892A, Union(RoundedBox(V(64, 76), V(28, 22), 6), Subtract(Ring(V(64, 50), 17, s), Polygon(V(0, 52), V(128, 52), V(128, 128), V(0, 128))),
            Segment(V(47, 50), V(47, 58), s), Segment(V(81, 50), V(81, 58), s))));
        yield return ("Spell", Icon(0x7B4FD6, Union(Segment(V(36, 94), V(80, 50), s), Star(V(86, 42), 22, 9, 5))));
        yield return ("Dexterity", Icon(0x2E9E6A, Union(Ring(V(64, 64), 30, s), Circle(V(64, 64), 9), Segment(V(64, 20), V(64, 36), s), Segment(V(64, 92), V(64, 108), s))));
        // Three tiles of a two by two grid, with the lower right place left empty. Each is 30 px
        // wide, so the gap between 63 and 65 is 2 px.
        yield return ("Puzzle", Icon(0x2F7FD1, Union(RoundedBox(V(48, 48), V(15, 15), 4), RoundedBox(V(80, 48), V(15, 15), 4), RoundedBox(V(48, 80), V(15, 15), 4))));
        yield return ("Jump", Icon(0xD14B4B, Union(Polyline(s, V(30, 92), V(52, 62), V(72, 78), V(98, 40)), Polygon(V(86, 36), V(104, 32), V(100, 50)))));
        yield return ("Dodge", Icon(0x16A3B8, Union(Circle(V(64, 64), 14), Ring(V(64, 64), 32, 6), Circle(V(96, 36), 7), Circle(V(30, 92), 7))));
    }
}
