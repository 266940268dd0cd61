/*
 * Draws the item pictures and the reward overlay's effects on Scenery canvases and yields the
 * finished rasters with their paths. All turns an item's kind and index into a rarity, a file name
 * and a call to Wand, Cloak or Ring. Those three start from Halo, so the glow lies behind the
 * item, and then add the body, the extras for its rarity and the stone. The index chooses the body
 * colour, the rarity the stone's.
 */
using static Chatlore.ContentGen.Scenery;

namespace Chatlore.ContentGen;

/// <summary>
/// The 51 item pictures ("Images/Items/A_normal1.png" … "C_legendary3.png", 160×160 on a clear ground): wands, cloaks
/// and rings, coloured by their index and lit by their rarity (a plain stone for common items up to a gold halo for
/// legendary ones). The reward overlay's shine and glows are drawn here too.
/// </summary>
internal static class ItemPictures
{
    private const int S = 160;

    // Body colours by index, and the stone and glow colour of each rarity (common, rare, epic, legendary).
    private static readonly uint[] Bodies =
    [
        0x8D6E63, 0xC27C9A, 0x9E9E9E, 0x5C8DB8, 0xB85C4A, 0x6FA37A, 0x7FB8D8, 0xC9A54A, 0x7A7A8A,
        0x6FC3E8, 0x3FA86A, 0xA04ACD, 0xE8703A, 0x5A4A7A, 0x8A3A2A, 0x4A8A3A, 0x3A3A4A,
    ];
    private static readonly uint[] Stones = [0xEAD0A8, 0x6ABF84, 0xC862B5, 0xF6EE18];
    /// <summary>
    /// Indexed by rarity like Stones, so the two must keep the same order and length; the words
    /// become part of the file names.
    /// </summary>
    private static readonly string[] Words = ["normal", "rare", "epic", "legendary"];

    public static IEnumerable<(string Path, Raster Picture)> All()
    {
        for (var kind = 0; kind < 3; kind++)
            for (var index = 0; index < 17; index++)
            {
                var rarity = index <= 2 ? 0 : index <= 8 ? 1 : index <= 13 ? 2 : 3;
                // Place counts from 1 within a rarity, by taking off the rarity's first index.
                // Index 10 is rarity 2, which starts at 9, so its place is 2 and kind 0 gives
                // A_epic2.png. The starts 3, 9 and 14 must follow the limits used for the rarity.
                var place = index - (rarity switch { 0 => 0, 1 => 3, 2 => 9, _ => 14 }) + 1;
                var picture = kind switch { 0 => Wand(index, rarity), 1 => Cloak(index, rarity), _ => Ring(index, rarity) };
                yield return ($"Items/{(char)('A' + kind)}_{Words[rarity]}{place}.png", picture.Picture);
            }
        yield return ("Rewards/Sunshine.png", new Scenery(512, 512).Rays(256, 256, 16, MathF.Tau / 16, 250, 0xFFF2B0, 0.55f).Glow(256, 256, 150, 0xFFF2B0, 0.5f).Picture);
        yield return ("Rewards/Glow.png", new Scenery(256, 256).Glow(128, 128, 126, 0xFFFFFF, 0.9f).Picture);
    }

    private static Scenery Halo(int rarity)
    {
        var scene = new Scenery(S, S);
        // Size and strength grow together: radius 68 at opacity 0.35 for rare, up to 84 at 0.55
        // for legendary. Common items get an empty canvas.
        if (rarity >= 1) scene.Glow(80, 80, 60 + 8 * rarity, Stones[rarity], 0.25f + 0.1f * rarity);
        if (rarity == 3) scene.Rays(80, 80, 10, MathF.Tau / 10, 78, Stones[3], 0.35f);
        return scene;
    }

    private static Scenery Wand(int index, int rarity)
    {
        var body = Bodies[index];
        var scene = Halo(rarity).Line(42, 126, 108, 52, 12, body).Line(42, 126, 58, 108, 14, 0x4E342E);
        // Indexes 1, 4, 7, 10, 13 and 16 get two pale bands across the shaft, so wands of one
        // rarity differ by more than colour.
        if (index % 3 == 1) scene.Line(70, 96, 82, 108, 4, 0xF5E6C8).Line(84, 80, 96, 92, 4, 0xF5E6C8);
        if (rarity >= 2) scene.Path(4, Stones[rarity], 1, V(60, 104), V(76, 100), V(80, 84), V(96, 80));
        return scene.Disc(112, 48, 10 + 2 * rarity, Stones[rarity]).Disc(108, 44, 3 + rarity, 0xFFFFFF, 0.8f);
    }

    private static Scenery Cloak(int index, int rarity)
    {
        var body = Bodies[index];
        var scene = Halo(rarity).Poly(body, V(80, 26), V(112, 44), V(132, 136), V(28, 136), V(48, 44))
            .Poly(0x000000, 0.25f, V(80, 26), V(96, 40), V(80, 136), V(64, 40))
            .Ellipse(80, 40, 22, 14, body).Ellipse(80, 44, 14, 8, 0x2A1E1A);
        // The tests add up: rare cloaks get a hem, while epic and legendary ones get the hem and
        // two side stripes.
        if (rarity >= 1) scene.Line(30, 134, 130, 134, 6, Stones[rarity]);
        if (rarity >= 2) scene.Line(58, 60, 44, 130, 3, Stones[rarity]).Line(102, 60, 116, 130, 3, Stones[rarity]);
        return scene.Disc(80, 58, 6 + rarity, Stones[rarity]);
    }

    private static Scenery Ring(int index, int rarity)
    {
        var scene = Halo(rarity).Ring(80, 94, 36, 12, Bodies[index]).Ring(80, 94, 36, 3, 0xFFFFFF, 0.35f);
        // The setting narrows downwards from y 58 to 70, over the band's top, and is drawn before
        // the stone so that the stone sits on it.
        scene.Poly(Bodies[index], V(64, 58), V(96, 58), V(90, 70), V(70, 70));
        return scene.Disc(80, 50, 13 + 2 * rarity, Stones[rarity]).Disc(76, 46, 4 + rarity, 0xFFFFFF, 0.8f);
    }
}
