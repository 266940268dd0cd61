/*
 * Draws square sprites, 160 pixels for foes and 64 for dots and orbs, and hands each out with the
 * path to save it under. All is an iterator, so a picture is drawn only when the consumer asks for
 * it. Foe hashes the name with Fnv, turns the hash into colours with FromHsv, and takes the
 * silhouette, eye spacing and mouth from the name and the same hash. Shapes are distance functions
 * given to a Raster, which is painted in call order with later layers on top. No random source is
 * used, so a name gives the same picture on each run.
 */
using System.Numerics;
using static Chatlore.ContentGen.Shapes;

namespace Chatlore.ContentGen;

/// <summary>
/// The spell-casting game's pictures: a foe for each enemy picture name, the eight kinds of obstacle dot and the four
/// spell orbs. A foe's colours and features come from its name, so every one is its own and reproducible.
/// </summary>
internal static class SpellGamePictures
{
    private const int FoeSize = 160, DotSize = 64;

    /// <summary>
    /// A name here is both the file name and the seed of the look, so renaming a foe changes its
    /// path and redraws it in other colours. The order of the list has no effect on the pictures.
    /// </summary>
    public static readonly string[] Foes =
    [
        "enemyLucio", "enemySailor", "enemyCaptain", "enemySkull", "enemySphinx", "enemyYui", "enemyPrincess", "enemyPhoenix",
        "enemyAnonym", "enemyMaster", "enemySkeleton1", "enemySkeleton2", "enemyBat", "enemyWolf", "enemyMosquito", "enemyUnknown",
        "enemyDaemon", "enemyDoor", "enemySword", "enemyStoneBlue", "enemyBook", "enemyZeppelin", "enemyTemplar", "enemyAdventurer",
        "enemyGraduate", "enemyRenegade", "enemyWizard", "enemyZombieMaestro", "enemyZombieBoy", "enemyZombieGirl", "enemyPumpkinSkeleton",
        "enemySantaMaestro", "enemySchoolBoy", "enemySchoolGirl", "enemyAlannah", "enemyFairy", "enemyManticore", "enemyIceZombie",
        "enemySnow", "enemyIceGolem", "enemyKingHerald", "enemyGuard", "enemyEvilMage", "enemySnatcher", "enemyGuardian",
        "enemyStoneDark", "enemyApprentice",
    ];

    public static IEnumerable<(string Path, Raster Picture)> All()
    {
        foreach (var name in Foes) yield return ($"SpellGame/Enemies/{name}.png", Foe(name));
        foreach (var (name, dot) in Dots()) yield return ($"SpellGame/Dots/{name}.png", dot);
        yield return ("SpellGame/Spells/fireBall.png", Orb(0xFFE082, 0xFF6D00, 0xD50000));
        yield return ("SpellGame/Spells/waterBall.png", Orb(0xB3E5FC, 0x29B6F6, 0x0D47A1));
        yield return ("SpellGame/Spells/airBall.png", Orb(0xFFFFFF, 0xCFD8DC, 0x78909C));
        yield return ("SpellGame/Spells/earthBall.png", Orb(0xE6CFA0, 0x8D6E63, 0x3E2723));
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A glowing orb: a soft halo, a body shaded from its light side and a bright spot.</summary>
    private static Raster Orb(uint light, uint body, uint edge)
    {
        // The body is lit from (26, 26), up and left of the centre. The colour runs from light to
        // the inner mix over the first 12 pixels, and that mix runs from body to edge between 10
        // and 28 pixels. At 12 pixels it is about 11% edge; the lower right rim, up to 29 pixels
        // away, reaches the full edge colour.
        var c = V(32, 32);
        return new Raster(DotSize, DotSize)
            .PaintSoft(Circle(c, 20), Rgba.Hex(body, 0.55f), 11)
            .Paint(Circle(c, 21), p => Rgba.Lerp(Rgba.Hex(light), Rgba.Lerp(Rgba.Hex(body), Rgba.Hex(edge), Math.Clamp((Vector2.Distance(p, V(26, 26)) - 10) / 18, 0, 1)),
                Math.Clamp(Vector2.Distance(p, V(26, 26)) / 12, 0, 1)))
            .Paint(Circle(V(25, 24), 5), Rgba.White.WithAlpha(0.8f));
    }

    private static IEnumerable<(string Name, Raster Dot)> Dots()
    {
        // Each call makes a new Raster, so the painting chained onto one plate can't show up on
        // another dot. The symbol must come after the plate, which would cover it otherwise.
        Raster Plate(uint rim) => new Raster(DotSize, DotSize).Paint(Circle(V(32, 32), 30), Rgba.Hex(0x1B1B24)).Paint(Ring(V(32, 32), 28, 4), Rgba.Hex(rim));
        yield return ("dotBomb", Plate(0xFF5252).Paint(Circle(V(30, 35), 15), Rgba.Hex(0x263238)).Paint(Segment(V(38, 22), V(45, 14), 4), Rgba.Hex(0xA1887F))
            .Paint(Circle(V(46, 13), 4), Rgba.Hex(0xFFCA28)).Paint(Circle(V(25, 30), 4), Rgba.White.WithAlpha(0.5f)));
        yield return ("dotFireball", Plate(0xFF9100).Paint(Union(Circle(V(32, 38), 13), Polygon(V(20, 34), V(32, 10), V(44, 34))), p => Rgba.Lerp(Rgba.Hex(0xFFD54F), Rgba.Hex(0xE65100), p.Y / 52))
            .Paint(Circle(V(32, 40), 6), Rgba.Hex(0xFFF59D)));
        yield return ("dotSkull", Plate(0xE0E0E0).Paint(Union(Circle(V(32, 29), 14), RoundedBox(V(32, 42), V(9, 6), 3)), Rgba.Hex(0xF5F5F5))
            .Paint(Circle(V(26, 29), 4), Rgba.Hex(0x212121)).Paint(Circle(V(38, 29), 4), Rgba.Hex(0x212121)).Paint(Polygon(V(32, 33), V(29, 38), V(35, 38)), Rgba.Hex(0x212121)));
        yield return ("dotShield", Plate(0x90CAF9).Paint(Polygon(V(18, 16), V(46, 16), V(46, 32), V(32, 50), V(18, 32)), p => Rgba.Lerp(Rgba.Hex(0x64B5F6), Rgba.Hex(0x1565C0), p.Y / 50))
            .Paint(Segment(V(32, 18), V(32, 46), 4), Rgba.Hex(0xFFD54F)).Paint(Segment(V(20, 28), V(44, 28), 4), Rgba.Hex(0xFFD54F)));
        yield return ("dotLeaf", Plate(0x81C784).Paint(Intersect(Circle(V(24, 40), 22), Circle(V(40, 24), 22)), Rgba.Hex(0x43A047))
            .Paint(Segment(V(20, 44), V(44, 20), 2.5f), Rgba.Hex(0xC5E1A5)));
        yield return ("dotBook", Plate(0xCE93D8).Paint(RoundedBox(V(32, 32), V(15, 18), 3), Rgba.Hex(0x6A1B9A)).Paint(RoundedBox(V(35, 32), V(10, 15), 2), Rgba.Hex(0xF3E5F5))
            .Paint(Star(V(35, 32), 7, 3, 5), Rgba.Hex(0xFFB300)));
        yield return ("dotStone", Plate(0xBDBDBD).Paint(Polygon(V(16, 36), V(22, 20), V(38, 15), V(49, 28), V(45, 45), V(27, 49)), p => Rgba.Lerp(Rgba.Hex(0xBDBDBD), Rgba.Hex(0x616161), p.Y / 50))
            .Paint(Segment(V(26, 28), V(34, 36), 2), Rgba.Hex(0x424242)));
        yield return ("dotSword", Plate(0xFFD54F).Paint(Polygon(V(30, 12), V(34, 12), V(35, 40), V(29, 40)), Rgba.Hex(0xECEFF1))
            .Paint(RoundedBox(V(32, 41), V(10, 2.5f), 1), Rgba.Hex(0xFFB300)).Paint(Segment(V(32, 43), V(32, 52), 4), Rgba.Hex(0x6D4C41)));
    }

    /// <summary>
    /// A foe: a silhouette by its kind (a word of its name picks it, otherwise its hash), in colours from its hash, with
    /// eyes, a mouth and a crest of horns, ears, a hood or a crown.
    /// </summary>
    private static Raster Foe(string name)
    {
        var hash = Fnv(name);
        // The remainder is 0 to 359, so the hue stays below 1, as FromHsv expects. A hash ending
        // in remainder 90 gives 0.25.
        var hue = hash % 360 / 360f;
        var body = FromHsv(hue, 0.45f, 0.85f);
        var dark = FromHsv(hue, 0.6f, 0.45f);
        // The accent lies 0.45 of the colour circle away to stand out from the body, and % 1 wraps
        // it: hue 0.7 gives 1.15, which becomes 0.15.
        var accent = FromHsv((hue + 0.45f) % 1, 0.7f, 0.95f);
        var lower = name.ToLowerInvariant();
        // Arms are tried from the top and the first match wins, so a name with words from two
        // groups takes the earlier kind. 0 is a skull, 1 a block, 2 an eared beast, 3 a hooded
        // figure and 4 a crowned one. Names without a listed word get 3 or 4 from hash / 7 % 2, so
        // those two share no fixed word.
        var kind = lower switch
        {
            _ when lower.Contains("skull") || lower.Contains("skeleton") || lower.Contains("zombie") => 0,
            _ when lower.Contains("book") || lower.Contains("door") || lower.Contains("stone") || lower.Contains("golem") || lower.Contains("zeppelin") => 1,
            _ when lower.Contains("wolf") || lower.Contains("bat") || lower.Contains("manticore") || lower.Contains("sphinx") || lower.Contains("mosquito") || lower.Contains("daemon") || lower.Contains("phoenix") => 2,
            _ => 3 + (int)(hash / 7 % 2),
        };
        if (kind == 0) (body, dark) = (Rgba.Lerp(body, Rgba.White, 0.6f), Rgba.Lerp(dark, Rgba.Hex(0x202020), 0.4f));
        // The soft shadow goes down first so the foe covers its middle. The calls below ignore
        // what Paint returns and rely on it changing r in place.
        var r = new Raster(FoeSize, FoeSize).PaintSoft(Circle(V(80, 92), 58), Rgba.Hex(0x000000, 0.25f), 18);
        Distance shape = kind switch
        {
            0 => Union(Circle(V(80, 72), 46), RoundedBox(V(80, 118), V(28, 18), 8)),
            1 => RoundedBox(V(80, 84), V(48, 58), 12),
            2 => Union(Circle(V(80, 86), 46), Polygon(V(38, 62), V(46, 14), V(70, 46)), Polygon(V(122, 62), V(114, 14), V(90, 46))),
            3 => Union(Circle(V(80, 74), 38), RoundedBox(V(80, 132), V(50, 26), 22), Polygon(V(36, 80), V(80, 14), V(124, 80))),
            _ => Union(Circle(V(80, 78), 42), RoundedBox(V(80, 134), V(46, 24), 20)),
        };
        // Full body colour down to y = 30, full dark at the bottom edge: (160 - 30) / 130 = 1.
        r.Paint(shape, p => Rgba.Lerp(body, dark, Math.Clamp((p.Y - 30) / 130, 0, 1)));
        if (kind == 4) r.Paint(Polygon(V(50, 44), V(58, 18), V(70, 36), V(80, 12), V(90, 36), V(102, 18), V(110, 44)), accent);
        if (kind == 1) r.Paint(Ring(V(80, 84), 30, 5), accent);
        // The face.
        var eyeGap = 14 + hash % 9;
        // The hood's peak takes up more of the head, so its eyes sit 4 pixels lower; the brows and
        // mouth follow because they are placed from eyeY.
        var eyeY = kind == 3 ? 78f : 74f;
        var eye = kind == 0 ? Rgba.Hex(0x1A1A1A) : Rgba.White;
        // eyeGap is 14 to 22, so eyes of radius 10 keep at least 8 pixels between them. It is a
        // uint, like the hash, so 80 - eyeGap - 10 for the brows would wrap to a huge number if
        // the gap ever passed 70.
        r.Paint(Circle(V(80 - eyeGap, eyeY), 10), eye).Paint(Circle(V(80 + eyeGap, eyeY), 10), eye);
        if (kind != 0)
            r.Paint(Circle(V(80 - eyeGap + 2, eyeY + 1), 5), Rgba.Hex(0x1A1A1A)).Paint(Circle(V(80 + eyeGap + 2, eyeY + 1), 5), Rgba.Hex(0x1A1A1A));
        else
            r.Paint(Circle(V(80 - eyeGap, eyeY), 3), accent).Paint(Circle(V(80 + eyeGap, eyeY), 3), accent);
        // Angry brows, and a mouth of teeth or a grim line.
        r.Paint(Segment(V(80 - eyeGap - 10, eyeY - 16), V(80 - 4, eyeY - 9), 5), dark).Paint(Segment(V(80 + eyeGap + 10, eyeY - 16), V(80 + 4, eyeY - 9), 5), dark);
        var mouthY = eyeY + 28;
        // About one name in three gets the closed line; the rest get an open mouth with two fangs
        // hanging from its upper edge.
        if (hash % 3 == 0)
            r.Paint(Segment(V(62, mouthY), V(98, mouthY), 5), dark);
        else
            r.Paint(RoundedBox(V(80, mouthY), V(18, 7), 4), Rgba.Hex(0x2A0E0E))
             .Paint(Polygon(V(66, mouthY - 7), V(72, mouthY - 7), V(69, mouthY)), Rgba.White).Paint(Polygon(V(88, mouthY - 7), V(94, mouthY - 7), V(91, mouthY)), Rgba.White);
        return r;
    }

    private static uint Fnv(string s)
    {
        // This is 32-bit FNV-1a over the UTF-16 units. It relies on the multiplication wrapping,
        // so it must stay unchecked. string.GetHashCode would not do, as .NET varies it from one
        // process to the next.
        var h = 2166136261u;
        foreach (var ch in s) h = (h ^ ch) * 16777619u;
        return h;
    }

    private static Rgba FromHsv(float h, float s, float v)
    {
        // The circle is cut into six sectors; % 6 sends a hue of exactly 1 back to sector 0. With
        // h = 0.5, s = 0.45 and v = 0.85, sector 3 has f = 0, p = 0.4675 and q = 0.85, giving the
        // pale cyan (0.4675, 0.85, 0.85).
        var i = (int)(h * 6) % 6;
        var f = h * 6 - MathF.Floor(h * 6);
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        var (r, g, b) = i switch { 0 => (v, t, p), 1 => (q, v, p), 2 => (p, v, t), 3 => (p, q, v), 4 => (t, p, v), _ => (v, p, q) };
        return new Rgba(r, g, b);
    }
}
