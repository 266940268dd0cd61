/*
 * Reads the cast list and draws one round picture for each entry, partner first. All passes each
 * look to Draw, which paints a backdrop disc, lets the method for the look's kind build a figure
 * on a second canvas, and lays that figure over the disc through a circular mask. Person covers
 * the human shapes with help from Hair and Extra, while the other kinds have a method of their
 * own. Within each method later shapes cover earlier ones, so the order of the calls decides what
 * is in front.
 */
using System.Numerics;
using System.Text.Json;
using static Chatlore.ContentGen.Scenery;
using static Chatlore.ContentGen.Shapes;

namespace Chatlore.ContentGen;

/// <summary>
/// A round portrait for the partner and each of the 45 speaker codes, drawn from the "look" of each entry in
/// content/cast.json (kind, colours, hair style, extras) and written where the entry's "portrait" says.
/// </summary>
internal static class Portraits
{
    /// <summary>
    /// Many coordinates below are plain numbers chosen for a 160 px square, so changing this alone
    /// would not scale the figures.
    /// </summary>
    private const int Size = 160;
    /// <summary>
    /// Serves as the middle both across and down, which works because the picture is square.
    /// </summary>
    private const float Cx = Size / 2f;
    private const uint Eyes = 0x2B1E16;

    /// <summary>
    /// Runs as an iterator: the file is read, and any exception thrown, only once the caller starts
    /// to enumerate. A bad entry stops the run after the portraits before it have been handed out.
    /// </summary>
    public static IEnumerable<(string Path, Raster Picture)> All(string contentRoot)
    {
        // The null check catches a file whose whole JSON is the word null; malformed JSON throws
        // from Deserialize itself.
        var cast = JsonSerializer.Deserialize<CastFile>(File.ReadAllText(Path.Combine(contentRoot, "cast.json")), new JsonSerializerOptions { PropertyNameCaseInsensitive = true })
            ?? throw new InvalidDataException("cast.json is empty");
        foreach (var member in cast.Cast.Prepend(cast.Partner))
        {
            const string images = "Images/";
            if (!member.Portrait.StartsWith(images, StringComparison.Ordinal))
                throw new InvalidDataException($"cast.json: the portrait of {member.Name} must lie under {images}, not '{member.Portrait}'.");
            // The prefix is cut because the returned path is relative to the images folder:
            // "Images/Cast/Ann" becomes "Cast/Ann.png".
            yield return (member.Portrait[images.Length..] + ".png", Draw(member.Look));
        }
    }

    private static Raster Draw(Look look)
    {
        var s = new Scenery(Size, Size);
        var backdrop = Rgba.Hex(Hex(look.Backdrop));
        // The backdrop is a quarter of the way to white at the top and fades to the plain colour
        // at the bottom; halfway down it is an eighth lighter.
        s.Picture.Paint(Circle(V(Cx, Cx), Cx - 1), p => Rgba.Lerp(Rgba.Lerp(backdrop, Rgba.White, 0.25f), backdrop, p.Y / Size));
        // A canvas of its own lets the figure be masked as a whole. The drawing methods can
        // therefore run past the frame, as the bodies that reach down to Size + 30 do.
        var figure = new Scenery(Size, Size);
        switch (look.Kind)
        {
            case "book": Book(figure, look); break;
            case "cat": Cat(figure, look); break;
            case "goat": Goat(figure, look); break;
            case "wolf": Wolf(figure, look); break;
            case "automaton": Automaton(figure, look); break;
            case "tree": Tree(figure, look); break;
            case "armour": Armour(figure, look); break;
            case "chorus": Chorus(figure, look); break;
            default: Person(figure, look); break;
        }
        // The figure stays inside the round frame.
        return s.Picture.Over(figure.Picture, Circle(V(Cx, Cx), Cx - 1));
    }

    /// <summary>
    /// Takes "#8A5A2B" or "8A5A2B"; text that is not hexadecimal throws.
    /// </summary>
    private static uint Hex(string colour) => Convert.ToUInt32(colour.TrimStart('#'), 16);

    /// <summary>
    /// Moves a colour towards black for a negative amount and towards white for a positive one,
    /// with by between -1 and 1. Channels are cut down to whole numbers, so white shaded by -0.5
    /// gives 0x7F7F7F.
    /// </summary>
    private static uint Shade(uint colour, float by)
    {
        var c = Rgba.Lerp(Rgba.Hex(colour), by < 0 ? new Rgba(0, 0, 0) : Rgba.White, MathF.Abs(by));
        return ((uint)(c.R * 255) << 16) | ((uint)(c.G * 255) << 8) | (uint)(c.B * 255);
    }

    /// <summary>
    /// Draws every kind that Draw does not name, including "ghost" and "merfolk", which only change
    /// details here, and any unknown kind. It works from back to front: rear hair, shoulders, neck,
    /// head, front hair, face, extras.
    /// </summary>
    private static void Person(Scenery s, Look look)
    {
        uint skin = Hex(look.Skin), hair = Hex(look.Hair), outfit = Hex(look.Outfit), accent = Hex(look.Accent);
        var ghost = look.Kind == "ghost";
        var alpha = ghost ? 0.75f : 1f;
        var extras = look.Extras.ToHashSet();
        const float headY = 66, headR = 30;

        // The pattern groups "long" or "braid" before the kind is tested, so merfolk skip this
        // line for both styles and get the larger shape below. This hair must come before the head
        // and shoulders, which cover its middle.
        if (look.HairStyle is "long" or "braid" && look.Kind != "merfolk") s.Rect(Cx - 36, headY - 10, Cx + 36, headY + 52, hair, alpha, 18);
        if (look.Kind == "merfolk") s.Rect(Cx - 38, headY - 14, Cx + 38, headY + 60, hair, alpha, 20);
        // Only the back of the hood; Hair adds the rim around the face once the head is there.
        if (look.HairStyle == "hood") s.Ellipse(Cx, headY + 6, 44, 48, outfit, alpha);

        // Shoulders and neck.
        if (ghost) s.Poly(outfit, 0.6f, V(Cx - 50, Size), V(Cx - 36, 108), V(Cx + 36, 108), V(Cx + 50, Size), V(Cx + 20, 150), V(Cx, Size), V(Cx - 20, 150));
        else s.Rect(Cx - 52, 108, Cx + 52, Size + 30, outfit, 1, 30);
        // The neck runs from y 84 to 112, overlapping both the chin and the top of the shoulders
        // at 108 so that no gap shows.
        s.Rect(Cx - 10, headY + 18, Cx + 10, 112, Shade(skin, -0.12f), alpha, 4);
        if (!ghost) s.Poly(accent, V(Cx - 14, 108), V(Cx, 124), V(Cx + 14, 108));

        // Head and ears.
        if (look.Kind == "merfolk")
        {
            // Merfolk have pointed fins in the accent colour where others have ears.
            s.Poly(accent, alpha, V(Cx - 28, headY), V(Cx - 46, headY - 14), V(Cx - 40, headY + 12));
            s.Poly(accent, alpha, V(Cx + 28, headY), V(Cx + 46, headY - 14), V(Cx + 40, headY + 12));
        }
        else s.Disc(Cx - headR + 1, headY + 4, 6, skin, alpha).Disc(Cx + headR - 1, headY + 4, 6, skin, alpha);
        s.Ellipse(Cx, headY, headR, headR + 3, skin, alpha);

        // Has to follow the head, since the cap and the hood's rim lie on top of it.
        Hair(s, look.HairStyle, hair, outfit, alpha, headY, headR);

        // Face.
        var eyeColour = ghost ? Shade(outfit, -0.5f) : Eyes;
        // The white glints are one pixel right of and above each eye's centre, so they must move
        // together with the eyes.
        s.Disc(Cx - 11, headY + 2, 3.4f, eyeColour).Disc(Cx + 11, headY + 2, 3.4f, eyeColour)
            .Disc(Cx - 10, headY + 1, 1.1f, 0xFFFFFF).Disc(Cx + 12, headY + 1, 1.1f, 0xFFFFFF);
        // The smile is the lower part of a ring centred at y 72: the second shape is negative, and
        // so inside, only where y is greater than 78. The arc's lowest point is near y 84.
        s.Picture.Paint(Intersect(Shapes.Ring(V(Cx, headY + 6), 11, 2.4f), p => headY + 12 - p.Y), Rgba.Hex(Shade(skin, -0.45f)), Bounds.Around(V(Cx, headY + 10), 14));
        if (!ghost) s.Disc(Cx - 17, headY + 12, 4, 0xFF8A80, 0.25f).Disc(Cx + 17, headY + 12, 4, 0xFF8A80, 0.25f);

        // Extras are drawn in the order the look lists them, so a later one covers an earlier one.
        // "stars" has no case in Extra and is handled just below, on top of everything else.
        foreach (var extra in look.Extras) Extra(s, extra, look, hair, accent, outfit, headY, headR);
        if (extras.Contains("stars"))
            foreach (var (x, y) in new[] { (Cx - 30, 132f), (Cx + 28, 140f), (Cx - 12, 150f), (Cx + 40, 122f) })
                s.Picture.Paint(Star(V(x, y), 5, 2, 5), Rgba.Hex(accent), Bounds.Around(V(x, y), 6));
    }

    /// <summary>
    /// "bald", "hood" and "curly" draw all they need and return. Every other style, including
    /// "long" and unknown names, gets the cap and a fringe, to which "bun", "spiky" and "braid" add
    /// their own shapes.
    /// </summary>
    private static void Hair(Scenery s, string style, uint hair, uint outfit, float alpha, float headY, float headR)
    {
        // A circle slightly larger than the head, kept only above y 60, so the hair ends over the
        // eyes at y 68.
        var cap = Intersect(Circle(V(Cx, headY - 2), headR + 3), p => p.Y - (headY - 6));
        switch (style)
        {
            case "bald":
                s.Ellipse(Cx - headR + 2, headY - 4, 5, 9, hair, alpha).Ellipse(Cx + headR - 2, headY - 4, 5, 9, hair, alpha);
                return;
            case "hood":
                // The opening lies 10 px lower than the outer circle, which makes the rim thick
                // over the brow and thin under the chin. Its radius is a little smaller than the
                // head's, so the rim overlaps the face and leaves no gap.
                s.Picture.Paint(Subtract(Circle(V(Cx, headY - 4), headR + 12), Circle(V(Cx, headY + 6), headR - 1)), Rgba.Hex(outfit, alpha), Bounds.Around(V(Cx, headY), headR + 14));
                return;
            case "curly":
                for (var i = 0; i < 11; i++)
                {
                    // Eleven curls in steps of 18 degrees from pi to 2 pi. As y grows downwards,
                    // that half circle runs from the left over the top to the right.
                    var a = MathF.PI + i * MathF.PI / 10;
                    s.Disc(Cx + MathF.Cos(a) * (headR + 1), headY - 4 + MathF.Sin(a) * (headR + 2), 9, hair, alpha);
                }
                s.Picture.Paint(cap, Rgba.Hex(hair, alpha), Bounds.Around(V(Cx, headY), headR + 4));
                return;
        }
        s.Picture.Paint(cap, Rgba.Hex(hair, alpha), Bounds.Around(V(Cx, headY), headR + 4));
        s.Poly(hair, alpha, V(Cx - headR + 2, headY - 10), V(Cx - 6, headY - 10), V(Cx - headR + 6, headY + 2));
        if (style == "bun") s.Disc(Cx, headY - headR - 6, 11, hair, alpha);
        // Tips are 12 px apart and bases 11, so the spikes lean outwards: the outermost base is
        // centred 22 px from the middle and its tip 24.
        if (style == "spiky")
            for (var i = -2; i <= 2; i++) s.Poly(hair, alpha, V(Cx + i * 11 - 7, headY - headR + 4), V(Cx + i * 12, headY - headR - 14), V(Cx + i * 11 + 7, headY - headR + 4));
        // Discs of radius 5.5 set 9 px apart overlap, which makes them read as one plait down the
        // side.
        if (style == "braid")
            for (var i = 0; i < 5; i++) s.Disc(Cx + headR + 4, headY + 10 + i * 9, 5.5f, hair, alpha);
    }

    /// <summary>
    /// Adds a single accessory, and an unknown name draws nothing. Things on the head are placed
    /// from headY, while shawl, scarf and chain use fixed heights that match the shoulders at y
    /// 108.
    /// </summary>
    private static void Extra(Scenery s, string extra, Look look, uint hair, uint accent, uint outfit, float headY, float headR)
    {
        switch (extra)
        {
            case "beard":
                // Only the part of the circle below y 76 is kept, so the beard starts under the
                // eyes. A ghost's beard is pale and see-through whatever its hair colour.
                s.Picture.Paint(Intersect(Circle(V(Cx, headY + 8), headR + 4), p => headY + 10 - p.Y), Rgba.Hex(look.Kind == "ghost" ? 0xF4FBFF : hair, look.Kind == "ghost" ? 0.8f : 1),
                    Bounds.Around(V(Cx, headY + 20), headR + 8));
                s.Ellipse(Cx, headY + 34, 16, 14, look.Kind == "ghost" ? 0xF4FBFF : hair, look.Kind == "ghost" ? 0.8f : 1);
                // The beard has just covered the smile, so a straight mouth is drawn again on top
                // of it.
                s.Rect(Cx - 7, headY + 14, Cx + 7, headY + 17, Shade(Hex(look.Skin), -0.4f), 1, 1.5f);
                break;
            case "moustache":
                s.Path(4, hair, 1, V(Cx - 16, headY + 8), V(Cx - 6, headY + 12), V(Cx, headY + 10), V(Cx + 6, headY + 12), V(Cx + 16, headY + 8));
                break;
            case "goggles":
                // The goggles rest on the forehead, 16 px above the eyes. Each lens has radius
                // 5.5, which just fills a ring of radius 7 and thickness 3.
                s.Line(Cx - headR, headY - 14, Cx + headR, headY - 14, 4, 0x4E342E).Ring(Cx - 11, headY - 14, 7, 3, 0x795548).Ring(Cx + 11, headY - 14, 7, 3, 0x795548)
                    .Disc(Cx - 11, headY - 14, 5.5f, accent, 0.9f).Disc(Cx + 11, headY - 14, 5.5f, accent, 0.9f);
                break;
            case "spectacles":
                // The rings share the eyes' centres in Person; move one and the other must follow.
                s.Ring(Cx - 11, headY + 2, 7, 2, 0x3E2723).Ring(Cx + 11, headY + 2, 7, 2, 0x3E2723).Line(Cx - 4, headY + 1, Cx + 4, headY + 1, 1.6f, 0x3E2723);
                break;
            case "eyepatch":
                // Covers the eye on the picture's right, with the strap slanting down across the
                // face behind the patch.
                s.Line(Cx - headR + 2, headY - 12, Cx + headR - 2, headY + 6, 2, 0x111111).Disc(Cx + 11, headY + 2, 7, 0x111111);
                break;
            case "captainhat":
                s.Rect(Cx - 34, headY - 24, Cx + 34, headY - 18, 0x1F2630, 1, 3).Rect(Cx - 26, headY - 44, Cx + 26, headY - 20, 0x2F3A48, 1, 8)
                    .Disc(Cx, headY - 30, 5, accent);
                break;
            case "tricorn":
                s.Poly(0x1A1410, V(Cx - 44, headY - 18), V(Cx, headY - 48), V(Cx + 44, headY - 18), V(Cx, headY - 26)).Line(Cx - 36, headY - 22, Cx + 36, headY - 22, 2, accent);
                break;
            case "tophat":
                // Brim, crown, then band, since the crown would hide a band drawn before it.
                s.Rect(Cx - 34, headY - 24, Cx + 34, headY - 18, 0x151018, 1, 3).Rect(Cx - 22, headY - 64, Cx + 22, headY - 20, 0x221A28, 1, 3)
                    .Rect(Cx - 22, headY - 32, Cx + 22, headY - 26, accent);
                break;
            case "wizardhat":
                // The tip lies at y -8, above the canvas, so the hat's point is cropped.
                s.Poly(outfit, V(Cx - 36, headY - 18), V(Cx + 8, headY - 74), V(Cx + 36, headY - 18)).Rect(Cx - 40, headY - 22, Cx + 40, headY - 16, Shade(outfit, -0.2f), 1, 3);
                s.Picture.Paint(Star(V(Cx - 2, headY - 40), 5, 2, 5), Rgba.Hex(accent), Bounds.Around(V(Cx - 2, headY - 40), 6));
                break;
            case "feathercap":
                s.Ellipse(Cx - 4, headY - 24, 30, 10, 0x2E7D32).Path(3, accent, 1, V(Cx + 14, headY - 26), V(Cx + 30, headY - 50), V(Cx + 40, headY - 58));
                break;
            case "furhat":
                s.Ellipse(Cx, headY - 24, 34, 16, 0xD7CCC8);
                for (var i = -3; i <= 3; i++) s.Disc(Cx + i * 9, headY - 16, 6, 0xEFEBE9);
                break;
            case "moonhat":
                s.Ellipse(Cx, headY - 26, 36, 12, outfit).Crescent(Cx - 14, headY - 36, 6, accent).Crescent(Cx + 12, headY - 38, 5, 0xFFFFFF);
                break;
            case "helmet":
                s.Picture.Paint(Intersect(Circle(V(Cx, headY - 4), headR + 5), p => p.Y - (headY - 8)), Rgba.Hex(outfit), Bounds.Around(V(Cx, headY), headR + 6));
                s.Line(Cx, headY - headR - 8, Cx, headY - 10, 4, accent);
                break;
            case "veil":
                // A see-through black over the upper head down to y 68, level with the middle of
                // the eyes, which still show through.
                s.Picture.Paint(Intersect(Circle(V(Cx, headY - 6), headR + 10), p => p.Y - (headY + 2)), Rgba.Hex(0x101010, 0.55f), Bounds.Around(V(Cx, headY), headR + 12));
                break;
            case "shawl":
                s.Poly(accent, 0.9f, V(Cx - 52, 116), V(Cx, 150), V(Cx + 52, 116), V(Cx + 40, 108), V(Cx, 132), V(Cx - 40, 108));
                break;
            case "scarf":
                s.Rect(Cx - 22, 100, Cx + 22, 114, accent, 1, 6).Rect(Cx + 6, 108, Cx + 18, 140, accent, 1, 4);
                break;
            case "chain":
                // The beads follow a parabola: 4t(1 - t) is 0 at both ends and 1 in the middle, so
                // they hang from y 118 down to 134. The pendant at y 140 sits right below the
                // lowest bead.
                for (var i = 0; i <= 8; i++) { var t = i / 8f; s.Disc(Cx - 30 + 60 * t, 118 + 16 * 4 * t * (1 - t), 3, accent); }
                s.Disc(Cx, 140, 6, accent);
                break;
            case "earrings":
                s.Disc(Cx - headR + 1, headY + 14, 3, accent).Disc(Cx + headR - 1, headY + 14, 3, accent);
                break;
            case "pencil":
                s.Line(Cx + 8, headY - 30, Cx + 34, headY - 14, 4, 0xFBC02D).Line(Cx + 32, headY - 15, Cx + 36, headY - 12, 3, 0x3E2723);
                break;
            case "quill":
                s.Path(3, 0xF5F5F5, 1, V(Cx + headR - 2, headY), V(Cx + headR + 10, headY - 26), V(Cx + headR + 14, headY - 40));
                break;
            case "shellcrown":
                // The tips step down by 3 px for each place from the middle: y 26 at the centre,
                // 32 at the outer points.
                for (var i = -2; i <= 2; i++) s.Poly(accent, V(Cx + i * 10 - 6, headY - headR + 6), V(Cx + i * 10, headY - headR - 10 + Math.Abs(i) * 3), V(Cx + i * 10 + 6, headY - headR + 6));
                break;
        }
    }

    /// <summary>
    /// Uses only the outfit colour, for the cover, and the accent, for the pages. The cover goes
    /// first and reaches lower than the pages, so its edge shows beneath them.
    /// </summary>
    private static void Book(Scenery s, Look look)
    {
        uint cover = Hex(look.Outfit), page = Hex(look.Accent);
        s.Poly(cover, V(24, 64), V(Cx, 80), V(136, 64), V(136, 124), V(Cx, 140), V(24, 124));
        s.Poly(page, V(30, 58), V(Cx - 2, 74), V(Cx - 2, 130), V(30, 116)).Poly(Shade(page, -0.08f), V(Cx + 2, 74), V(130, 58), V(130, 116), V(Cx + 2, 130));
        // The lines of text drop 10 px towards the spine on both pages, following the slope of the
        // open book.
        for (var i = 0; i < 4; i++) s.Line(38, 74 + i * 11, Cx - 10, 84 + i * 11, 1.4f, 0x8D6E63).Line(Cx + 10, 84 + i * 11, 122, 74 + i * 11, 1.4f, 0x8D6E63);
        s.Path(3, 0xFFFFFF, 1, V(112, 104), V(124, 60), V(134, 34)).Glow(Cx, 90, 70, 0xFFF3C0, 0.25f);
    }

    /// <summary>
    /// Skin is the fur, hair the muzzle and accent the stripes. The head is drawn after the ears so
    /// that it hides their bases.
    /// </summary>
    private static void Cat(Scenery s, Look look)
    {
        uint fur = Hex(look.Skin), stripe = Hex(look.Accent);
        s.Ellipse(Cx, 132, 46, 34, fur).Poly(fur, V(Cx - 42, 66), V(Cx - 34, 26), V(Cx - 12, 52)).Poly(fur, V(Cx + 42, 66), V(Cx + 34, 26), V(Cx + 12, 52));
        s.Poly(0xFFB7B2, V(Cx - 36, 58), V(Cx - 32, 36), V(Cx - 20, 52)).Poly(0xFFB7B2, V(Cx + 36, 58), V(Cx + 32, 36), V(Cx + 20, 52));
        s.Ellipse(Cx, 78, 42, 36, fur).Line(Cx - 8, 46, Cx - 6, 60, 4, stripe).Line(Cx + 8, 46, Cx + 6, 60, 4, stripe).Line(Cx, 44, Cx, 58, 4, stripe);
        s.Ellipse(Cx, 94, 16, 11, Hex(look.Hair)).Ellipse(Cx - 15, 74, 7, 8, 0x7CB342).Ellipse(Cx + 15, 74, 7, 8, 0x7CB342)
            .Ellipse(Cx - 15, 74, 2, 6, 0x111111).Ellipse(Cx + 15, 74, 2, 6, 0x111111).Poly(0xE57373, V(Cx - 4, 88), V(Cx + 4, 88), V(Cx, 93));
        // Whiskers start 3 px apart and end 6 px apart, so they fan out: the top one rises by 6 px
        // and the lowest stays level.
        foreach (var side in new[] { -1, 1 })
            for (var i = 0; i < 3; i++) s.Line(Cx + side * 12, 94 + i * 3, Cx + side * 38, 88 + i * 6, 1, 0x5D4037);
    }

    /// <summary>
    /// Skin is the fur, hair the body and the beard, accent the horns. Horns and ears come before
    /// the head, which covers their roots.
    /// </summary>
    private static void Goat(Scenery s, Look look)
    {
        uint fur = Hex(look.Skin), shade = Hex(look.Hair), horn = Hex(look.Accent);
        s.Ellipse(Cx, 140, 50, 32, shade);
        s.Path(8, horn, 1, V(Cx - 14, 44), V(Cx - 30, 22), V(Cx - 50, 24), V(Cx - 56, 40)).Path(8, horn, 1, V(Cx + 14, 44), V(Cx + 30, 22), V(Cx + 50, 24), V(Cx + 56, 40));
        s.Ellipse(Cx - 38, 62, 18, 7, fur, 1, 0.4f).Ellipse(Cx + 38, 62, 18, 7, fur, 1, -0.4f);
        s.Rect(Cx - 24, 40, Cx + 24, 118, fur, 1, 22).Ellipse(Cx, 110, 18, 12, Shade(fur, -0.1f));
        s.Poly(shade, V(Cx - 8, 118), V(Cx + 8, 118), V(Cx, 146));
        // The two eye colours differ and are fixed here, not taken from the look; the pupils are
        // flat bars, 8 px wide and 4 high.
        s.Disc(Cx - 12, 68, 6, 0xF9D71C).Disc(Cx + 12, 68, 6, 0x4FC3F7).Rect(Cx - 16, 66, Cx - 8, 70, 0x111111, 1, 2).Rect(Cx + 8, 66, Cx + 16, 70, 0x111111, 1, 2);
        s.Disc(Cx - 6, 108, 2.5f, 0x5D4037).Disc(Cx + 6, 108, 2.5f, 0x5D4037);
    }

    /// <summary>
    /// Skin is the fur, hair the chest and cheek marks, accent the eyes.
    /// </summary>
    private static void Wolf(Scenery s, Look look)
    {
        uint fur = Hex(look.Skin), shade = Hex(look.Hair), eye = Hex(look.Accent);
        s.Ellipse(Cx, 140, 52, 34, shade).Poly(fur, V(Cx - 44, 70), V(Cx - 38, 18), V(Cx - 10, 50)).Poly(fur, V(Cx + 44, 70), V(Cx + 38, 18), V(Cx + 10, 50));
        // The snout narrows from 44 px to 16, and the nose is placed over its lower end.
        s.Ellipse(Cx, 76, 44, 38, fur).Poly(fur, V(Cx - 22, 86), V(Cx + 22, 86), V(Cx + 8, 124), V(Cx - 8, 124)).Ellipse(Cx, 122, 9, 6, 0x37474F);
        s.Poly(eye, V(Cx - 24, 72), V(Cx - 8, 70), V(Cx - 12, 78)).Poly(eye, V(Cx + 24, 72), V(Cx + 8, 70), V(Cx + 12, 78));
        s.Line(Cx - 40, 96, Cx - 22, 96, 3, shade).Line(Cx + 40, 96, Cx + 22, 96, 3, shade);
    }

    /// <summary>
    /// Skin is the head's metal, outfit the body, grille and rivets, hair the gear, neck, brow
    /// plate and side key, accent the eyes.
    /// </summary>
    private static void Automaton(Scenery s, Look look)
    {
        uint metal = Hex(look.Skin), dark = Hex(look.Outfit), glow = Hex(look.Accent);
        s.Rect(Cx - 50, 112, Cx + 50, Size + 30, dark, 1, 20).Gear(Cx, 138, 16, 10, Hex(look.Hair));
        s.Rect(Cx - 8, 96, Cx + 8, 114, Hex(look.Hair)).Rect(Cx - 34, 34, Cx + 34, 102, metal, 1, 12).Rect(Cx - 34, 34, Cx + 34, 44, Hex(look.Hair), 1, 6);
        // Both glows go down before the discs, so the eyes keep a solid colour inside their halo.
        s.Glow(Cx - 14, 64, 18, glow, 0.6f).Glow(Cx + 14, 64, 18, glow, 0.6f).Disc(Cx - 14, 64, 7, glow).Disc(Cx + 14, 64, 7, glow);
        for (var i = -2; i <= 2; i++) s.Rect(Cx + i * 8 - 2, 84, Cx + i * 8 + 2, 92, dark);
        s.Disc(Cx - 28, 40 + 52, 2.5f, dark).Disc(Cx + 28, 92, 2.5f, dark).Line(Cx + 34, 60, Cx + 50, 60, 5, Hex(look.Hair)).Ring(Cx + 56, 60, 7, 4, Hex(look.Hair));
    }

    /// <summary>
    /// Skin is the bark, hair the leaves and accent the eyes. The crown comes first so that the
    /// trunk, which carries the face, stands in front of it.
    /// </summary>
    private static void Tree(Scenery s, Look look)
    {
        uint bark = Hex(look.Skin), leaves = Hex(look.Hair), glow = Hex(look.Accent);
        // Each clump gets a lighter spot up and to the left in proportion to its radius: for r =
        // 40 it is 12 px off in both directions and 16 px in radius.
        foreach (var (x, y, r) in new[] { (Cx, 40f, 40f), (Cx - 40, 60f, 32f), (Cx + 40, 60f, 32f), (Cx - 22, 24f, 26f), (Cx + 24, 26f, 26f) })
            s.Disc(x, y, r, leaves).Disc(x - r * 0.3f, y - r * 0.3f, r * 0.4f, Shade(leaves, 0.15f), 0.5f);
        s.Rect(Cx - 30, 56, Cx + 30, Size + 20, bark, 1, 20);
        // The grooves draw together slightly on the way down, the outer ones by 2 px each.
        for (var i = 0; i < 5; i++) s.Line(Cx - 22 + i * 11, 70, Cx - 20 + i * 10, 150, 2, Shade(bark, -0.3f), 0.7f);
        s.Glow(Cx - 12, 92, 16, glow, 0.7f).Glow(Cx + 12, 92, 16, glow, 0.7f).Ellipse(Cx - 12, 92, 6, 3, glow).Ellipse(Cx + 12, 92, 6, 3, glow);
        s.Picture.Paint(Intersect(Shapes.Ring(V(Cx, 108), 10, 2.5f), p => 112 - p.Y), Rgba.Hex(Shade(bark, -0.5f)), Bounds.Around(V(Cx, 112), 14));
    }

    /// <summary>
    /// An empty suit: outfit is the steel, hair the visor slot and breathing holes, accent the
    /// light in the slot and the plume.
    /// </summary>
    private static void Armour(Scenery s, Look look)
    {
        uint steel = Hex(look.Outfit), dark = Hex(look.Hair), slit = Hex(look.Accent);
        s.Rect(Cx - 56, 110, Cx + 56, Size + 30, steel, 1, 24).Rect(Cx - 40, 108, Cx + 40, 120, Shade(steel, 0.15f), 1, 6);
        // The dark slot must precede the glow and the bright slit, or it would cover them.
        s.Rect(Cx - 32, 30, Cx + 32, 108, steel, 1, 26).Rect(Cx - 2, 24, Cx + 2, 106, Shade(steel, 0.2f)).Rect(Cx - 26, 62, Cx + 26, 72, dark, 1, 3)
            .Glow(Cx, 67, 30, slit, 0.6f).Rect(Cx - 20, 65, Cx + 20, 69, slit, 1, 2);
        for (var i = -2; i <= 2; i++) s.Disc(Cx + i * 8, 88, 2, dark);
        s.Path(6, slit, 1, V(Cx, 30), V(Cx + 10, 12), V(Cx + 4, 4));
    }

    /// <summary>
    /// A shape of light without a face. The shorter gold rays lie over the longer pale ones, and
    /// the pale star of radius 20 fits inside the gold disc of radius 26.
    /// </summary>
    private static void Chorus(Scenery s, Look look)
    {
        uint gold = Hex(look.Outfit), light = Hex(look.Skin);
        s.Rays(Cx, Cx, 12, MathF.Tau / 12, 80, light, 0.35f).Rays(Cx, Cx, 12, MathF.Tau / 12, 60, gold, 0.3f);
        s.Glow(Cx, Cx, 70, light, 0.8f).Disc(Cx, Cx, 26, gold);
        s.Picture.Paint(Star(V(Cx, Cx), 20, 8, 8), Rgba.Hex(light), Bounds.Around(V(Cx, Cx), 22));
        s.Stars(44, 24, Size, 1, Hex(look.Accent));
    }

    /// <summary>
    /// JSON properties are matched to the constructor parameters by name, ignoring case. One that
    /// is missing arrives as null in spite of the non-nullable types.
    /// </summary>
    private sealed record CastFile(CastEntry Partner, IReadOnlyList<CastEntry> Cast);

    private sealed record CastEntry(string Name, string Portrait, Look Look);

    /// <summary>
    /// The colour names fit a person; other kinds read the same slots for other parts, such as Hair
    /// for a tree's leaves. HairStyle and Extras matter only to Person and its helpers.
    /// </summary>
    private sealed record Look(string Kind, string Skin, string Hair, string HairStyle, string Outfit, string Accent, string Backdrop, IReadOnlyList<string> Extras);
}
