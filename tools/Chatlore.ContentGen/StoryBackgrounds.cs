/*
 * Paints each background as a chain of calls on a Scenery, from the sky forward, and hands it out
 * with the path to save it under. All walks two lists of names and painting functions, Defaults
 * and Named, and calls a function only when the consumer asks for that picture. Motifs such as
 * Interior, Corridor, Barges and Coast draw onto the Scenery they are given and return it, so a
 * chain can go on. Order is depth: later calls go over earlier ones. The random details drawn here
 * use fixed seeds, so they fall in the same places on each run.
 */
using static Chatlore.ContentGen.Scenery;

namespace Chatlore.ContentGen;

/// <summary>
/// The stories' backgrounds, portrait 270×480 like the chat screen: the five starting backgrounds under
/// "Backgrounds/Defaults/" and, under "Backgrounds/", every background a story line names, by that name.
/// </summary>
internal static class StoryBackgrounds
{
    /// <summary>
    /// Positions in the scenes are literal pixels for this size, with y growing downwards and x =
    /// 135 as the middle column. Changing W or H alone would not rescale what is drawn.
    /// </summary>
    private const int W = 270, H = 480;

    public static IEnumerable<(string Path, Raster Picture)> All()
    {
        // The vignette is added here, after the whole scene, so a painting function must not add
        // its own. A function listed under two names is run once for each, and each path gets its
        // own Scenery.
        foreach (var (name, paint) in Defaults()) yield return ($"Backgrounds/Defaults/{name}.png", paint().Vignette().Picture);
        foreach (var (name, paint) in Named()) yield return ($"Backgrounds/{name}.png", paint().Vignette().Picture);
    }

    /// <summary>
    /// Gives each painting a fresh canvas. Drawing changes a Scenery in place, so one shared
    /// between two scenes would carry the first into the second.
    /// </summary>
    private static Scenery New() => new(W, H);

    /// <summary>
    /// Pairs each file name with an uncalled function, so listing the names paints nothing. The
    /// names are independent of the methods: "Tavern" is painted by LanternHearth and "Maze" by
    /// MazeGate.
    /// </summary>
    private static IEnumerable<(string, Func<Scenery>)> Defaults()
    {
        yield return ("ZeppelinOut", ZeppelinOut);
        yield return ("Kishegyek", Kishegyek);
        yield return ("Tavern", LanternHearth);
        yield return ("Maze", MazeGate);
        // Forest takes colours, so a lambda wraps it to fit Func<Scenery>. That also puts off
        // New() until All calls the function. The three greens run from the palest, farthest trees
        // to the darkest, nearest ones.
        yield return ("Forest", () => Forest(New().Sky(0xBFE3D0, 0x6FA38A), 0x3E7A5C, 0x2A5A43, 0x17382A));
    }

    // The skyship's deck at night, the green hills, the inn's hearth on a rainy night, the hedge maze's gate at evening:
    // starting backgrounds that are also the scenes the first four stories open on, under names of their own.
    private static Scenery ZeppelinOut() => SkyDeck(New().Sky(0x0B1030, 0x2A2A6B, 0x7A4E8C).Stars(11, 90, 260).Crescent(60, 80, 22, 0xFFF1C9)
        .Cloud(40, 330, 60, 0xB8A6D9, 0.5f).Cloud(200, 350, 70, 0xC7B3E0, 0.5f).Cloud(130, 370, 60, 0xD7C6EA, 0.6f));

    /// <summary>
    /// The ridges go from the highest and palest to the lowest and darkest, each drawn over the
    /// foot of the one before, which makes the hills recede. The dashed track comes after them so
    /// that it lies on the slopes.
    /// </summary>
    private static Scenery Kishegyek() => New().Sky(0x9FD3F5, 0xE8F4D9).Glow(210, 90, 80, 0xFFF3B0, 0.7f).Disc(210, 90, 20, 0xFFF6C8)
        .Cloud(60, 110, 30, 0xFFFFFF, 0.7f).Ridge(290, 60, 1, 0xA7CF8A).Ridge(340, 60, 2, 0x86BD6B).Ridge(400, 50, 3, 0x6AA552)
        .Dashes(1.2f, 4, 0xE9E4D4, V(0, 365), V(90, 352), V(180, 362), V(270, 348)).Flakes(5, 14, 2.2f, 3.4f, 0xFFFFFF, 1, 380);

    /// <summary>
    /// Supplies the firelight colour and leaves dawn off, so Tavern paints its rainy night.
    /// "tavern_dawn" calls the same room with a paler fire and the flag on.
    /// </summary>
    private static Scenery LanternHearth() => Tavern(New(), 0xE0862F);

    /// <summary>
    /// Leaves doors off, so Corridor scatters leaf-coloured flecks and its walls read as hedges.
    /// The evening sky shows at the far end, where the two walls stop short of each other.
    /// </summary>
    private static Scenery MazeGate() => Corridor(New().Sky(0xF1C36B, 0x9C8C6A), 0x1F4A2A, 0x2E6B3A, fogColour: 0xD9C58C);

    /// <summary>
    /// Each entry is one scene, painted from back to front. Where a method group stands instead of
    /// a lambda, the scene is the same one that Defaults lists under another name, so an edit to
    /// that method changes both pictures.
    /// </summary>
    private static IEnumerable<(string, Func<Scenery>)> Named()
    {
        // The skyship and its harbour.
        yield return ("wren_deck", ZeppelinOut);
        // The dark glass is painted first, then the stars, then the crossed bars at x = 135 and y
        // = 140, the middle of the window. The warm glow comes last so it tints the table and the
        // chart as well as the wall.
        yield return ("wren_bridge", () => Interior(New(), 0x3B2A1E, 0x5A3E28, 0x2B1D14).Rect(35, 70, 235, 210, 0x0C1433, 1, 6)
            .Stars(21, 40, 200).Rect(35, 70, 235, 210, 0x8A6A3A, 0, 6).Line(135, 70, 135, 210, 5, 0x6B4A2A).Line(35, 140, 235, 140, 5, 0x6B4A2A)
            .Ring(60, 250, 16, 4, 0xC9A227).Ring(110, 250, 16, 4, 0xC9A227).Ring(210, 250, 16, 4, 0xC9A227)
            .Rect(50, 330, 220, 350, 0x7A5230, 1, 4).Rect(60, 318, 210, 332, 0xE8D9B0, 1, 2).Glow(135, 300, 120, 0xFFC870, 0.25f));
        // The fire's glow is laid over the boiler before the bright opening, so the opening keeps
        // its crisp edge. The pipes cross in front of both, and the two layers of steam go on last
        // to soften everything behind them.
        yield return ("wren_engine", () => Interior(New(), 0x3A1F12, 0x6B3418, 0x1E100A).Rect(70, 220, 200, 420, 0x5C4033, 1, 30)
            .Ring(135, 300, 30, 6, 0xB87333).Glow(135, 390, 80, 0xFF7A1A, 0.6f).Rect(105, 380, 165, 410, 0xFF9A3C, 1, 6)
            .Line(20, 120, 250, 120, 9, 0x8C5A2B).Line(40, 120, 40, 460, 9, 0x8C5A2B).Line(230, 60, 230, 460, 9, 0x8C5A2B)
            .Ring(230, 180, 14, 4, 0xE0C070).Ring(40, 200, 14, 4, 0xE0C070).Fog(140, 60, 0xFFFFFF, 0.18f).Fog(260, 50, 0xFFFFFF, 0.12f));
        // The rain is drawn before the two deck strips, so the planks from y = 420 down cover it
        // and it seems to fall beyond the ship. The flash's glow is centred near the middle of the
        // bolt.
        yield return ("wren_storm", () => New().Sky(0x0E1218, 0x2A3442, 0x3E4A58).Cloud(60, 90, 70, 0x1A2028, 0.9f).Cloud(210, 70, 80, 0x161B22, 0.9f)
            .Path(3, 0xF4F8FF, 1, V(170, 40), V(150, 120), V(175, 125), V(140, 230)).Glow(155, 140, 120, 0xCFE0FF, 0.25f)
            .Line(0, 260, 270, 200, 2, 0x0A0C10).Line(0, 300, 270, 330, 2, 0x0A0C10).Rain(31, 260, 0xCFD8E0, 0.4f)
            .Rect(0, 420, 270, 432, 0x2A1D14).Rect(0, 432, 270, 480, 0x1B130D));
        // The sun, radius 26 at y = 250, ends at 276, just above the waterline at 280. Moving one
        // without the other would sink it or leave it floating higher.
        yield return ("lanternmouth_harbour", () => New().Sky(0xF7C6A3, 0xF29E7C, 0x8E6CA8).Glow(135, 250, 160, 0xFFE2A8, 0.6f).Disc(135, 250, 26, 0xFFE9B8)
            .Water(280, 0xE7A08A, 0x5E4A7A, 0xFFE2C0, 41).Ridge(280, 40, 42, 0x4A3650, 0, 1, 282)
            .Rect(0, 330, 270, 350, 0x3B2A3E).LanternString(0, 320, 270, 322, 10, 14, [0xFFD27A, 0xFF9F5A, 0xFFE7A0], 3.5f)
            .Line(40, 180, 40, 330, 3, 0x2E2036).Line(230, 160, 230, 330, 3, 0x2E2036).Line(230, 200, 190, 240, 1.5f, 0x2E2036));

        // Bramblecombe and its hills.
        yield return ("bramble_hills", Kishegyek);
        // The ground band starts at 380, where the well's stones end, and covers the feet of the
        // houses, which Village draws down to 400. It therefore has to come after both.
        yield return ("bramble_square", () => Village(New().Sky(0x8FC9F0, 0xDDF1FF).Cloud(200, 80, 35, 0xFFFFFF), 0xE8DCC0, 0xB08A4E)
            .LanternString(0, 150, 270, 140, 40, 12, [0xE53935, 0xFDD835, 0x1E88E5, 0x43A047], 3)
            .Rect(115, 330, 155, 380, 0x8E8E8E, 1, 4).Line(110, 300, 160, 300, 4, 0x6D4C41).Line(117, 300, 117, 330, 3, 0x6D4C41).Line(153, 300, 153, 330, 3, 0x6D4C41)
            .Band(380, 480, 0xC8B79A, 0xA89878));
        yield return ("stone_summit", () => New().Sky(0x7FB4E0, 0xD8ECF5).Cloud(60, 120, 40, 0xFFFFFF, 0.8f).Cloud(210, 170, 30, 0xFFFFFF, 0.6f)
            .Ridge(360, 40, 7, 0x9DC58A).Ridge(430, 70, 8, 0x6E9E58).Rect(105, 200, 165, 400, 0x8C8C8C, 1, 14)
            .Ring(135, 260, 16, 3, 0x5E5E5E).Ring(135, 260, 8, 3, 0x5E5E5E).Ring(135, 330, 12, 3, 0x5E5E5E).Glow(135, 290, 90, 0xB3E5FC, 0.3f));
        // The hut's window spans 182 to 194 by 340 to 352, and its glow is centred on the middle
        // of that, (188, 346). The two must move together.
        yield return ("hills_dusk", () => New().Sky(0x1D1B4A, 0x7A3E7A, 0xF29B6B).Stars(51, 40, 200, 0.8f).Ridge(330, 50, 52, 0x4B2E55)
            .Ridge(390, 50, 53, 0x2F1E3A).Rect(170, 330, 220, 365, 0x231629).Poly(0x3A2030, V(165, 332), V(195, 305), V(225, 332))
            .Rect(182, 340, 194, 352, 0xFFC86B).Glow(188, 346, 30, 0xFFC86B, 0.5f));
        // The grass from y = 360 is painted after the tents, so it hides the feet of the two outer
        // ones, which reach 372 and 373.5. The middle tent ends at 359, just above it.
        yield return ("fair_field", () => New().Sky(0x86C8F2, 0xE6F5FF).Glow(60, 70, 60, 0xFFF3B0, 0.6f).Ridge(300, 30, 61, 0x9CCB7E)
            .Tent(60, 330, 60, 0xE53935).Tent(150, 310, 70, 0x1E88E5).Tent(230, 335, 55, 0xFDD835)
            .LanternString(0, 220, 270, 230, 30, 14, [0xE53935, 0xFFFFFF, 0x1E88E5], 3).Band(360, 480, 0x7DB85A, 0x5E9A45)
            .Flakes(62, 40, 2, 3.5f, 0x3E2723, 0.6f, 370));

        // The Crooked Lantern.
        yield return ("lantern_hearth", LanternHearth);
        yield return ("tavern_cellar", () => Interior(New(), 0x23201C, 0x3A342C, 0x151310).Barrel(60, 360).Barrel(120, 380).Barrel(210, 350)
            .Path(0.7f, 0xD0D0D0, 0.5f, V(0, 40), V(40, 60), V(70, 30)).Path(0.7f, 0xD0D0D0, 0.5f, V(20, 20), V(35, 70))
            .Glow(200, 250, 70, 0xFFD18A, 0.5f).Rect(196, 250, 204, 275, 0xEDE3C8).Rect(150, 300, 180, 330, 0x6D4C41, 1, 3)
            .Disc(158, 294, 5, 0xDCE6F0).Disc(170, 290, 5, 0xDCE6F0).Disc(164, 286, 5, 0xDCE6F0));
        // With doors on, Corridor puts one door in each wall, and the two lamps' glows at x = 40
        // and 230 fall in the middle of those doors. The sky colours are browns here, as they fill
        // the far end of an indoor passage.
        yield return ("tavern_rooms", () => Corridor(New().Sky(0x2A1C14, 0x3B281C), 0x4A3222, 0x5C3E2A, fogColour: 0x7A5A3A, doors: true)
            .Glow(40, 150, 40, 0xFFC070, 0.6f).Glow(230, 150, 40, 0xFFC070, 0.6f));
        // The inn is a flat near-black shape, a wall with a roof triangle, set against the flash.
        // Rain comes last, over the yard and the building, because the viewer stands outside in
        // it.
        yield return ("storm_yard", () => New().Sky(0x0B0F16, 0x1E2833).Path(2.5f, 0xEAF2FF, 1, V(60, 30), V(80, 90), V(60, 95), V(90, 170))
            .Glow(75, 100, 80, 0xCFE0FF, 0.25f).Rect(150, 230, 260, 360, 0x120E0B).Poly(0x120E0B, V(140, 232), V(205, 180), V(270, 232))
            .Rect(185, 290, 215, 360, 0x2A1F16).Band(360, 480, 0x2B2118, 0x3A2C20).Rain(71, 320, 0xB8C6D6, 0.45f));
        yield return ("tavern_dawn", () => Tavern(New(), 0xFFB347, dawn: true));

        // Thornwick.
        yield return ("maze_gate", MazeGate);
        // Each fan of light starts at x = 70 or 200, the centre line of an arch, so the rays seem
        // to come through the windows. An arch that moves needs its rays moved too.
        yield return ("manor_hall", () => Interior(New(), 0x101612, 0x1E2A22, 0x0A0E0B).Arch(70, 80, 50, 200, 0x8FA3B0).Arch(200, 80, 50, 200, 0x8FA3B0)
            .Rays(70, 90, 3, 0.08f, 300, 0xC8D8E0, 0.06f).Rays(200, 90, 3, 0.08f, 300, 0xC8D8E0, 0.06f)
            .Glow(135, 330, 50, 0xFFC070, 0.55f).Rect(131, 330, 139, 360, 0xEFE6D2));
        // The four tiny discs form two pairs, 7 pixels apart, that look like eyes watching from
        // the hedges. They are added after Corridor, whose walls would cover them otherwise.
        yield return ("maze_night", () => Corridor(New().Sky(0x070B14, 0x18243A).Stars(81, 60, 180).Disc(200, 70, 16, 0xE8F0FF), 0x0C1F12, 0x123018, fogColour: 0x9FB3C8)
            .Disc(70, 300, 1.6f, 0xD8FFD0).Disc(77, 300, 1.6f, 0xD8FFD0).Disc(196, 280, 1.6f, 0xD8FFD0).Disc(203, 280, 1.6f, 0xD8FFD0));
        // The trunk goes first and the three discs of the crown hide its top. The two green glows
        // lie 15 pixels either side of the trunk's middle, x = 135, like a pair of eyes.
        yield return ("maze_heart", () => New().Sky(0x061009, 0x10261A).Rays(135, 0, 5, 0.12f, 420, 0xCFE8FF, 0.05f)
            .Rect(110, 230, 160, 420, 0x3A2A1E, 1, 10).Disc(135, 180, 90, 0x143D22).Disc(80, 220, 60, 0x1A4A2A).Disc(190, 215, 60, 0x1A4A2A)
            .Glow(120, 290, 14, 0x8CFF9A, 0.8f).Glow(150, 290, 14, 0x8CFF9A, 0.8f).Band(420, 480, 0x0E2214, 0x08140C)
            .Flakes(91, 30, 0.8f, 1.6f, 0xB8FFB0, 0.6f));

        // The floating market.
        yield return ("market_docks", () => Barges(New().Sky(0x2C1E4A, 0x9A4E7A, 0xF2A062).Glow(135, 280, 140, 0xFFB070, 0.4f), 300, 101));
        // close enlarges the barges 1.8 times, and the waterline is raised from 300 to 260 to give
        // their taller, lower-reaching shapes room.
        yield return ("market_barges", () => Barges(New().Sky(0x0B0D22, 0x22264A).Stars(111, 50, 200), 260, 112, close: true));
        yield return ("auction_hall", () => Interior(New(), 0x2A0D14, 0x4A1624, 0x16060A).Rect(0, 0, 40, 480, 0x7A0F1E).Rect(230, 0, 270, 480, 0x7A0F1E)
            .Glow(135, 60, 60, 0xFFE7A0, 0.6f).Disc(135, 60, 8, 0xFFF2C0).Glow(60, 90, 35, 0xFFE7A0, 0.5f).Glow(210, 90, 35, 0xFFE7A0, 0.5f)
            .Rect(50, 300, 220, 330, 0x3A1A10).Glow(135, 280, 30, 0xFFD54F, 0.9f).Disc(135, 282, 10, 0xFFE082));
        // The door's two rings and its gear share the centre (135, 200), so they must move as one.
        // The gold discs are centred low in the picture and overlap into a heap, with the glitter
        // scattered over them.
        yield return ("gilt_vault", () => Interior(New(), 0x15130F, 0x24201A, 0x0B0A08).Ring(135, 200, 80, 12, 0x5A5045).Ring(135, 200, 55, 4, 0x3E372F)
            .Gear(135, 200, 26, 8, 0x6E6355).Disc(60, 420, 40, 0xC9A227).Disc(210, 430, 45, 0xC9A227).Disc(130, 445, 35, 0xE0B83A)
            .Flakes(121, 40, 1, 2.2f, 0xFFE07A, 0.9f, 400).Glow(135, 430, 140, 0xFFD54F, 0.2f));
        // The sun is centred on the waterline, y = 300, and painted before Barges lays the water
        // from there down, so it seems to be rising out of it. The dusk flag chooses the warm
        // palette, which serves for a sunrise as well.
        yield return ("market_sunrise", () => Barges(New().Sky(0xFFD27A, 0xFF9A6B, 0xC8607A).Glow(135, 300, 200, 0xFFF1B8, 0.8f).Disc(135, 300, 30, 0xFFF6D0), 300, 131, dusk: true));

        // Saltmere.
        yield return ("saltmere_cliffs", () => Coast(New().Sky(0x7E8C8C, 0xBFC9C4), 0x3E4A48, 0x6F8F86, 141, beam: true).Fog(260, 80, 0xE8EEEA, 0.45f));
        yield return ("lighthouse_stairs", () => Interior(New(), 0x2A2E30, 0x3E4446, 0x1A1D1E).Stair(151).Rect(180, 90, 210, 140, 0x9FB3BF, 1, 14).Glow(195, 115, 40, 0xCFE3EE, 0.4f));
        // The dark struts run from top to bottom and are painted last, across the lamp and the sea
        // alike, which places the viewer behind them. The inner two lean outwards towards the
        // floor and are slightly transparent.
        yield return ("lighthouse_lamp", () => New().Sky(0x06101C, 0x12263C).Stars(161, 40, 200).Water(330, 0x0E2236, 0x06101A, 0x6D8FB0, 161)
            .Glow(135, 250, 150, 0xFFF1B0, 0.45f).Rect(100, 220, 170, 300, 0xB08A3A, 1, 16).Disc(135, 250, 22, 0xFFF6D0)
            .Line(30, 0, 30, 480, 5, 0x1A1A1A).Line(105, 0, 80, 480, 4, 0x1A1A1A, 0.7f).Line(165, 0, 190, 480, 4, 0x1A1A1A, 0.7f).Line(240, 0, 240, 480, 5, 0x1A1A1A));
        yield return ("reef_night", () => New().Sky(0x05080F, 0x141E2C).Cloud(200, 60, 60, 0x0E141E, 0.9f).Water(260, 0x0F1B2A, 0x060A12, 0x9FB8D0, 171, 60)
            .Poly(0x05070A, V(0, 480), V(0, 150), V(60, 170), V(90, 230), V(80, 480)).Poly(0x0A0D12, V(120, 300), V(140, 270), V(160, 305))
            .Poly(0x0A0D12, V(190, 310), V(205, 280), V(225, 312)).Glow(60, 160, 30, 0xFFC040, 0.8f).Disc(60, 160, 4, 0xFFD070)
            .Glow(230, 240, 12, 0xFFE0A0, 0.7f).Rain(172, 120, 0xA0B0C0, 0.3f));
        yield return ("saltmere_dawn", () => Coast(New().Sky(0x9FD0F0, 0xFDE3C0).Glow(60, 250, 120, 0xFFF0C0, 0.6f), 0x5A6E6A, 0x7FB8C0, 181)
            .Path(1.4f, 0x2A2A2A, 1, V(60, 120), V(66, 115), V(72, 120)).Path(1.4f, 0x2A2A2A, 1, V(90, 100), V(95, 96), V(100, 100)));

        // Lumenford.
        yield return ("festival_street", () => Village(New().Sky(0x10163A, 0x3A2A6A).Stars(191, 40, 150), 0x3A2E4A, 0x2A1E36, lit: true)
            .LanternString(0, 120, 270, 130, 50, 10, [0xFFFFFF, 0xFFD54F, 0x90CAF9], 6).LanternString(0, 210, 270, 200, 40, 9, [0x90CAF9, 0xFFFFFF, 0xFFD54F], 5)
            .Band(390, 480, 0x3A3050, 0x2A2238));
        yield return ("lantern_workshop", () => Interior(New(), 0x3A2616, 0x5A3A20, 0x24170D).Rect(20, 360, 250, 380, 0x6D4C41)
            .Lantern(50, 70, 16, 0x64B5F6).Lantern(110, 110, 20, 0xFFD54F).Lantern(175, 60, 14, 0x64B5F6).Lantern(225, 120, 18, 0xFFAB91)
            .Lantern(80, 200, 14, 0x90CAF9).Lantern(200, 210, 16, 0xFFE082).Glow(135, 330, 90, 0xFFC070, 0.35f));
        // The bridge is one polygon: its points run along the deck from left to right, then back
        // along the underside. That leaves two piers 40 pixels wide and an open arch with the
        // river showing through.
        yield return ("moon_river", () => New().Sky(0x070B22, 0x1A2250).Stars(201, 70, 220).Disc(200, 80, 20, 0xF6F2DA).Glow(200, 80, 50, 0xF6F2DA, 0.3f)
            .Water(280, 0x141C44, 0x070A1E, 0xC8D0FF, 201).Poly(0x05060F, V(0, 300), V(0, 220), V(40, 200), V(135, 180), V(230, 200), V(270, 220), V(270, 300),
                V(230, 300), V(230, 250), V(135, 225), V(40, 250), V(40, 300))
            .Flakes(202, 26, 2.5f, 3.5f, 0xFFE08A, 1, 300).Flakes(203, 14, 2.5f, 3.5f, 0x90CAF9, 1, 300));

        // Greyfang Pass.
        yield return ("frost_pass", () => New().Sky(0xB8D4EA, 0xEAF2F8).Ridge(260, 140, 211, 0xD6E2EC, 50).Ridge(300, 90, 212, 0xA9BFD0, 30)
            .Pines(360, 9, 50, 90, 0x2F4A3E, 213, 30).Band(390, 480, 0xF4F8FB, 0xDCE6EE).Flakes(214, 60, 0.8f, 1.8f, 0xFFFFFF));
        yield return ("blizzard", () => New().Sky(0xC8D0D8, 0xE6EAEE, 0xBCC4CC).Ridge(300, 60, 221, 0xAEB8C2, 20, 0.7f)
            .Rect(60, 330, 120, 360, 0x8A9098, 0.7f, 6).Rect(150, 335, 215, 365, 0x8A9098, 0.6f, 6).Fog(300, 120, 0xFFFFFF, 0.5f)
            .Flakes(222, 260, 0.8f, 2.6f, 0xFFFFFF, 1));
        // Both flames stand on y = 440, where the floor band begins, with the pale one inside the
        // orange one and so painted after it. Icicles also adds the ice along the bottom, which
        // the glow, flames and floor then partly cover.
        yield return ("ice_cave", () => New().Sky(0x0A1E33, 0x2E6A8E, 0x0E2A40).Icicles(231).Glow(135, 420, 120, 0xFF9A40, 0.5f)
            .Poly(0xFF8A30, V(120, 440), V(135, 395), V(150, 440)).Poly(0xFFD070, V(128, 440), V(135, 415), V(142, 440)).Band(440, 480, 0x14283A, 0x0A1624));
        // top: 330 moves the houses down 80 pixels, so their walls end at 480, the picture's lower
        // edge. The snow from y = 410 then buries their lower part.
        yield return ("harrowdeep_dawn", () => New().Sky(0x8EB6E0, 0xFBD3B0).Glow(135, 230, 130, 0xFFE3B0, 0.7f).Ridge(240, 90, 241, 0xE0E8F0, 40)
            .Ridge(330, 50, 242, 0xC8D6E4).Village(0xEAF0F5, 0x8A6A50, top: 330).Fog(300, 30, 0xFFFFFF, 0.3f).Band(410, 480, 0xF4F8FB, 0xE0E8EE));

        // Orrery.
        yield return ("brass_city", () => New().Sky(0xF3C98B, 0xD98A4E, 0x7A4A2E).Glow(135, 150, 120, 0xFFE0A0, 0.5f)
            .Rect(20, 200, 70, 480, 0x6E4A2A).Rect(90, 120, 150, 480, 0x7E5630).Rect(170, 180, 220, 480, 0x6E4A2A).Rect(230, 240, 270, 480, 0x5E3E22)
            .Gear(120, 120, 34, 12, 0xB8863B, 1, 0.1f).Gear(45, 200, 22, 9, 0xA87A32).Gear(195, 180, 24, 10, 0xC8963F, 1, 0.3f)
            .Windows(90, 180, 150, 470, 3, 9, 0xFFD27A, 251, 0.6f).Windows(170, 220, 220, 470, 2, 8, 0xFFD27A, 252, 0.6f));
        // The bars are painted over the window and its light, so they cross in front of the
        // opening; those at x = 122 and 156 pass through it. The bench is painted after the bars
        // and so lies in front of them.
        yield return ("prison_cell", () => Interior(New(), 0x2E2418, 0x4A3A26, 0x1C160E).Rect(110, 80, 160, 130, 0xFFD8A0, 1, 4).Glow(135, 105, 50, 0xFFD8A0, 0.4f)
            .Bars(0xB8863B).Rect(40, 380, 230, 400, 0x8A6A3A));
        yield return ("court_hall", () => Interior(New(), 0x3A2614, 0x6A4724, 0x22160B).Gear(135, 120, 70, 16, 0x8A6330, 0.7f).Glow(135, 230, 60, 0xFFE0A0, 0.5f)
            .Rect(110, 210, 160, 330, 0xC0C6CC, 1, 8).Disc(135, 200, 16, 0xD8DDE2)
            .Rect(15, 100, 40, 480, 0xA87A3A).Rect(230, 100, 255, 480, 0xA87A3A).Rect(0, 360, 270, 380, 0x5A3A1E));
        // The clock's disc is a quarter opaque, so the evening sky stays visible through the face.
        // Its radius of 104 reaches into the rim drawn at 110, which leaves no gap between the
        // two.
        yield return ("clock_tower", () => New().Sky(0xF08A4B, 0x8E3E5A, 0x2A1A3A).Ring(135, 200, 110, 10, 0xC8963F).Disc(135, 200, 104, 0xF2E4C4, 0.25f)
            .Gear(80, 380, 50, 14, 0x6E4A2A).Gear(190, 410, 40, 12, 0x7E5630, 1, 0.2f).Gear(150, 330, 26, 9, 0x8E6236));

        // Merrow, above and below.
        yield return ("merrow_coast", () => New().Sky(0x8C9AA0, 0xC6CFCF).Cloud(80, 80, 50, 0x9AA6AA, 0.8f).Cloud(200, 110, 45, 0xA8B2B4, 0.8f)
            .Water(250, 0x6E8A86, 0x34504C, 0xDCE6E2, 261).Rect(40, 230, 80, 262, 0x4A4440).Rect(150, 240, 175, 262, 0x4A4440).Rect(210, 220, 232, 262, 0x4A4440)
            .Poly(0x3A3430, V(30, 232), V(60, 205), V(90, 232)).Line(60, 150, 60, 255, 2, 0x3A3430));
        yield return ("deep_water", () => New().Sky(0x3AA0C8, 0x0E4A78, 0x05182E).Rays(135, -20, 6, 0.1f, 420, 0xCFF4FF, 0.06f)
            .Fish(120, 150, 261).Flakes(262, 50, 1, 3, 0xDFF6FF, 0.45f));
        // The windows are painted after the towers and keep within the walls of the tower they
        // belong to, for example 95 to 140. If a tower is moved, its windows need the same shift.
        yield return ("sunken_city", () => New().Sky(0x0A3A5A, 0x062238, 0x03101C).Rays(135, -20, 4, 0.12f, 300, 0xBFEFFF, 0.04f)
            .Rect(30, 220, 70, 480, 0x0A2A3A).Rect(95, 160, 140, 480, 0x0C3244).Rect(165, 200, 205, 480, 0x0A2A3A).Rect(220, 250, 260, 480, 0x082434)
            .Poly(0x0C3244, V(95, 162), V(117, 120), V(140, 162)).Windows(95, 180, 140, 470, 2, 10, 0x6CFFB8, 271, 0.55f, 0.8f)
            .Windows(30, 240, 70, 470, 2, 8, 0x6CFFB8, 272, 0.5f).Windows(165, 220, 205, 470, 2, 9, 0x6CFFB8, 273, 0.5f).Flakes(274, 40, 1, 2.5f, 0xDFF6FF, 0.35f));
        // The glow goes down before the tower, so the black shape stands out against it. The two
        // weeds rise from the bottom edge at the sides and leave the tower clear.
        yield return ("bell_tower_deep", () => New().Sky(0x073048, 0x041A2A, 0x020A12).Glow(135, 220, 140, 0x3FC8B0, 0.25f)
            .Poly(0x0E0E10, V(70, 330), V(90, 170), V(110, 130), V(160, 130), V(180, 170), V(200, 330)).Rect(60, 320, 210, 340, 0x0E0E10, 1, 6)
            .Path(4, 0x1E5A3A, 0.9f, V(20, 480), V(30, 380), V(15, 300), V(28, 200)).Path(4, 0x1E5A3A, 0.9f, V(250, 480), V(240, 360), V(255, 260))
            .Flakes(281, 35, 1, 2.5f, 0xDFF6FF, 0.35f));

        // The road to the Archive: a campfire in a dark forest, then the island.
        yield return ("forest_camp", () => New().Sky(0x04070E, 0x0E1626, 0x1A1410).Stars(341, 60, 150)
            .Pines(215, 12, 70, 120, 0x0C1512, 342, 15).Glow(135, 250, 190, 0xFF8A30, 0.3f).Pines(250, 7, 110, 180, 0x070D0B, 343, 20)
            .Band(248, 480, 0x24180E, 0x080504).Glow(135, 262, 60, 0xFFB050, 0.55f)
            .Line(106, 268, 164, 256, 5, 0x3A2616).Line(106, 256, 164, 268, 5, 0x3A2616)
            .Poly(0xE8601C, V(112, 262), V(123, 234), V(135, 212), V(147, 234), V(158, 262)).Poly(0xFF9A30, V(119, 262), V(128, 238), V(135, 224), V(142, 238), V(151, 262))
            .Poly(0xFFE08A, V(126, 262), V(135, 242), V(144, 262)).Rect(40, 300, 90, 314, 0x2E1E12, 1, 6).Rect(180, 296, 232, 310, 0x2E1E12, 1, 6));

        // The Archive.
        yield return ("red_gull_deck", () => SkyDeck(New().Sky(0x0A0A1E, 0x2A1430, 0x5A2036).Stars(291, 70, 240), balloon: 0x9E1B1B));
        // The lettering keeps between x = 108 and 162 because the stone narrows to 105 to 165 at
        // its top. A wider block would run off the slab.
        yield return ("archive_gate", () => New().Sky(0x0B0C10, 0x23262E).Water(380, 0x0E1014, 0x050608, 0x5A606A, 301, 30)
            .Poly(0x3A3C42, V(95, 390), V(105, 60), V(165, 60), V(175, 390)).Scribbles(108, 80, 162, 380, 0x55585F, 302).Rain(303, 280, 0x9AA0AA, 0.35f));
        // The shelves leave an aisle from about x = 104 to 161, and the lamp hangs in it at 135.
        // The two seeds differ so that the sides don't hold the same row of books.
        yield return ("archive_halls", () => Interior(New(), 0x1E1A16, 0x2E2822, 0x120F0C).Shelves(20, 100, 311).Shelves(165, 250, 312)
            .Glow(135, 200, 50, 0xFFD08A, 0.5f).Disc(135, 200, 5, 0xFFE8B0));
        // The dark band and ridge follow the spiral, so they cover its lowest turn, at y = 470,
        // and the tower seems to rise out of blackness.
        yield return ("unmade_tower", () => New().Sky(0x020204, 0x0E0C18).Spiral().Scribbles(10, 20, 260, 300, 0x8A84B0, 321, 0.35f)
            .Band(400, 480, 0x050507, 0x000000).Ridge(420, 30, 322, 0x000000, 0, 1));
        yield return ("book_chamber", () => Interior(New(), 0xD8D4CC, 0xEAE6DE, 0xB8B2A8).Rays(135, 0, 5, 0.09f, 440, 0xFFFFFF, 0.12f)
            .Rect(105, 300, 165, 420, 0xB0AAA0, 1, 4).Rect(85, 280, 185, 304, 0x6E6E72, 1, 4).Rect(95, 270, 175, 284, 0x8E8E92, 1, 3));
        // The ridges are painted after the sun, which spans y = 326 to 394, so the hills can cover
        // its lower part and it appears to rise behind them.
        yield return ("vellmora_sunrise", () => New().Sky(0x2A3A8A, 0xC86A8A, 0xFFD08A).Glow(135, 360, 180, 0xFFF0C0, 0.7f).Disc(135, 360, 34, 0xFFF6D8)
            .Flakes(331, 120, 0.8f, 2.2f, 0xFFF6C8, 1, 0).Ridge(380, 50, 332, 0x4A3A6A).Ridge(430, 50, 333, 0x2E2448));
    }

    // Motifs shared by several backgrounds.

    /// <summary>A night sky seen from an airship's deck: the balloon's curve overhead, rigging and the rail.</summary>
    private static Scenery SkyDeck(Scenery s, uint balloon = 0x8A6A4A) => s.Ellipse(250, -30, 170, 110, balloon)
        .Ellipse(250, -30, 170, 110, 0x000000, 0.25f).Line(120, 60, 60, 430, 1.6f, 0x1A1410).Line(200, 75, 200, 430, 1.6f, 0x1A1410)
        .Line(260, 70, 250, 430, 1.6f, 0x1A1410).Rect(0, 420, 270, 432, 0x3A2A1C).Rect(0, 432, 270, 480, 0x24180F)
        .Line(0, 404, 270, 404, 4, 0x4A3624).Line(30, 404, 30, 430, 3, 0x4A3624).Line(100, 404, 100, 430, 3, 0x4A3624).Line(170, 404, 170, 430, 3, 0x4A3624).Line(240, 404, 240, 430, 3, 0x4A3624);

    /// <summary>A room: a shaded wall, ceiling beams and a darker floor.</summary>
    private static Scenery Interior(Scenery s, uint top, uint wall, uint floor) => s.Sky(top, wall, floor)
        .Rect(0, 0, 270, 14, floor, 0.8f).Rect(0, 400, 270, 480, floor, 0.6f);

    /// <summary>
    /// Paints the inn's main room by night or at dawn. Both versions share the walls, window and
    /// hearth; dawn changes the glass, what comes through the window, and how strongly the fire
    /// glows.
    /// </summary>
    private static Scenery Tavern(Scenery s, uint fire, bool dawn = false)
    {
        // The value Interior returns is chained on but not kept: the later statements go on with
        // s, which works because drawing changes it in place. The beams, glass and window bars
        // follow in that order, each over the last.
        Interior(s, 0x2A1A10, 0x4A2E1A, 0x1E120A).Rect(0, 40, 270, 54, 0x2A1A0E).Rect(0, 130, 270, 144, 0x2A1A0E)
            .Rect(150, 170, 240, 270, dawn ? 0xFFE7B0u : 0x14202Eu, 1, 4).Line(195, 170, 195, 270, 4, 0x3A2616).Line(150, 220, 240, 220, 4, 0x3A2616);
        // Both branches are tied to the window at 150 to 240 by 170 to 270. The rays and glow
        // start from its centre, (195, 220), and the rain is held to its bounds so that it doesn't
        // fall in the room. A window that moves must be changed here too.
        if (dawn) s.Rays(195, 220, 4, 0.1f, 300, 0xFFE7B0, 0.12f).Glow(195, 220, 120, 0xFFE0A0, 0.4f);
        else s.Rain(9, 30, 0xA8B8C8, 0.5f, new Bounds(150, 170, 240, 270));
        // The hearth is built outwards from the back: stone, dark opening, glow, then flame. At
        // dawn the glow drops from 0.7 to 0.25, so daylight outshines the fire. The lamp at the
        // upper right is the same in both versions.
        return s.Rect(20, 300, 110, 420, 0x3A3430, 1, 4).Rect(35, 330, 95, 420, 0x140C08).Glow(65, 390, 60, fire, dawn ? 0.25f : 0.7f)
            .Poly(fire, V(45, 420), V(58, 370), V(66, 395), V(74, 360), V(85, 420)).Glow(200, 60, 30, 0xFFC070, 0.5f).Disc(200, 66, 5, 0xFFD890);
    }

    /// <summary>A corridor between two walls running away to a vanishing point.</summary>
    private static Scenery Corridor(Scenery s, uint dark, uint light, uint fogColour, bool doors = false)
    {
        // The side walls stop at x = 110 and x = 160, which leaves a gap 50 pixels wide where the
        // caller's sky shows as the far end. The floor is slightly transparent, so it picks up
        // some of that sky's colour. The fog is laid over the walls and floor to push the far end
        // back.
        s.Poly(dark, V(0, 0), V(110, 170), V(110, 330), V(0, 480)).Poly(light, V(270, 0), V(160, 170), V(160, 330), V(270, 480))
            .Poly(dark, 0.8f, V(0, 480), V(110, 330), V(160, 330), V(270, 480)).Fog(250, 60, fogColour, 0.35f);
        // Doors and leaves exclude each other, which is what tells an indoor passage from a hedge.
        // The right door mirrors the left about x = 135 (20 becomes 250, 60 becomes 210), and both
        // narrow towards the far end to fit the perspective.
        if (doors) s.Poly(0x2A1A10, V(20, 120), V(60, 160), V(60, 380), V(20, 420)).Poly(0x2A1A10, V(250, 120), V(210, 160), V(210, 380), V(250, 420));
        else s.Flakes(7, 70, 1.2f, 3, light, 0.6f);
        return s;
    }

    /// <summary>
    /// Light rays go first so that the trees stand in front of them. The path is laid between the
    /// middle and near pines, so near trunks can overlap it, and it narrows from 60 pixels at the
    /// bottom to 10 at y = 330 to suggest distance.
    /// </summary>
    private static Scenery Forest(Scenery s, uint far, uint mid, uint near) => s.Rays(200, -10, 4, 0.12f, 420, 0xFFFFE0, 0.08f)
        .Pines(240, 12, 70, 120, far, 1, 20).Pines(320, 9, 90, 150, mid, 2, 30).Poly(0xB8A07A, V(110, 480), V(130, 330), V(140, 330), V(170, 480))
        .Pines(430, 6, 130, 200, near, 3, 30);

    /// <summary>
    /// Draws a row of five houses from just off the left edge. The walls end at top + 150, and the
    /// scenes that use it paint ground or snow over that lower edge afterwards. Being an extension
    /// method, it can also be called in mid-chain.
    /// </summary>
    private static Scenery Village(this Scenery s, uint wall, uint roof, bool lit = false, float top = 250)
    {
        // The wall colour doubles as the seed, so changing a village's colour also changes the
        // heights of its houses.
        var random = new Random((int)wall);
        for (var x = -10f; x < 270; x += 58)
        {
            // h is 70 to just under 120 and moves only the eaves: with top = 250, y runs from 275
            // up to almost 250, while the foot stays at 400. Each house takes one random number,
            // so the heights depend on the order of the loop.
            var h = 70 + (float)random.NextDouble() * 50;
            var y = top + 60 - h / 2;
            s.Rect(x, y, x + 52, top + 150, wall).Poly(roof, V(x - 6, y + 2), V(x + 26, y - 30), V(x + 58, y + 2));
            // The window seed comes from the house's position: 490 for the first at x = -10, then
            // 548, and so on. Neighbours therefore get different seeds, and the same house has the
            // same one each time.
            s.Windows(x + 4, y + 10, x + 48, y + 70, 2, 2, lit ? 0xFFCC66u : 0x5A6A7Au, (int)x + 500, 0.75f, lit ? 0.9f : 0);
        }
        return s;
    }

    /// <summary>
    /// The peak is 0.3 of the size above y and the foot 0.7 below it, so a tent is as tall as it is
    /// wide. For size 60 at y = 330 that is 312 to 372, with the pole reaching up to 300. The
    /// half-transparent white stripe takes the middle third of the foot.
    /// </summary>
    private static Scenery Tent(this Scenery s, float x, float y, float size, uint colour) =>
        s.Poly(colour, V(x - size / 2, y + size * 0.7f), V(x, y - size * 0.3f), V(x + size / 2, y + size * 0.7f))
            .Poly(0xFFFFFF, 0.5f, V(x - size / 6, y + size * 0.7f), V(x, y - size * 0.3f), V(x + size / 6, y + size * 0.7f)).Line(x, y - size * 0.3f, x, y - size * 0.5f, 1.5f, 0x3E2723);

    /// <summary>
    /// x and y are the centre of a body 48 wide and 60 high; the two hoops lie 14 pixels above and
    /// below it.
    /// </summary>
    private static Scenery Barrel(this Scenery s, float x, float y) =>
        s.Rect(x - 24, y - 30, x + 24, y + 30, 0x6A4326, 1, 14).Line(x - 24, y - 14, x + 24, y - 14, 3, 0x2A1A10).Line(x - 24, y + 14, x + 24, y + 14, 3, 0x2A1A10);

    /// <summary>
    /// x is the centre line and y the very top. The straight part begins half a width lower and the
    /// disc rounds off the head, so the total height is h. With w = 50 and y = 80, the disc is
    /// centred at 105.
    /// </summary>
    private static Scenery Arch(this Scenery s, float x, float y, float w, float h, uint colour) =>
        s.Rect(x - w / 2, y + w / 2, x + w / 2, y + h, colour, 0.8f).Disc(x, y + w / 2, w / 2, colour, 0.8f).Line(x, y, x, y + h, 2, 0x101612);

    /// <summary>
    /// Lays water, five roofed barges and a string of lanterns over the caller's sky. The caller
    /// must have painted the sky first, and anything it wants in front of the boats has to follow
    /// this call.
    /// </summary>
    private static Scenery Barges(Scenery s, float waterline, int seed, bool close = false, bool dusk = false)
    {
        s.Water(waterline, dusk ? 0xF2B07Au : 0x1A1E3Au, dusk ? 0x8A4E6Au : 0x0A0C1Eu, dusk ? 0xFFF0C0u : 0xFFD08Au, seed);
        var random = new Random(seed);
        var scale = close ? 1.8f : 1f;
        for (var i = 0; i < 5; i++)
        {
            // Boats are spaced 60 apart with up to 20 of random shift, so the first is centred
            // between -10 and 10 and the last between 230 and 250. The outer ones may be cut off
            // by the edges.
            var x = 20 + i * 60 + (float)random.NextDouble() * 20 - 30;
            // Odd boats float 14 pixels lower, times the scale, which makes two rows: at waterline
            // 300 they lie at 310 and 324. At the close scale the rows are 25.2 apart.
            var y = waterline + 10 + i % 2 * 14 * scale;
            var hull = dusk ? 0x3A2030u : 0x0E0A14u;
            s.Poly(hull, V(x - 34 * scale, y), V(x + 34 * scale, y), V(x + 26 * scale, y + 14 * scale), V(x - 26 * scale, y + 14 * scale));
            s.Rect(x - 18 * scale, y - 26 * scale, x + 18 * scale, y, hull).Poly(i % 2 == 0 ? 0xB3261Eu : 0x1E6E8E, V(x - 24 * scale, y - 24 * scale), V(x, y - 38 * scale), V(x + 24 * scale, y - 24 * scale));
        }
        return s.LanternString(0, waterline - 50, 270, waterline - 44, 20, 12, [0xFFD27A, 0xFF8A5A, 0xFFE7A0], close ? 4 : 3);
    }

    /// <summary>
    /// Builds a bay with a cliff on each side, two cottages on the left and a lighthouse on the
    /// right. The water is painted first, so the cliffs stand in front of it.
    /// </summary>
    private static Scenery Coast(Scenery s, uint cliff, uint sea, int seed, bool beam = false)
    {
        s.Water(300, sea, 0x2E4A48, 0xE8F0EC, seed).Poly(cliff, V(0, 480), V(0, 260), V(90, 270), V(130, 300), V(150, 480));
        // The second cottage stands 4 pixels lower than the first because the cliff top slopes
        // from 260 to 270 across the first 90 pixels. A cottage moved sideways needs its height
        // adjusted to match.
        s.Rect(15, 238, 40, 262, 0xEDEDE6).Poly(0x7A5A4A, V(12, 240), V(27, 226), V(43, 240)).Rect(50, 246, 74, 266, 0xEDEDE6).Poly(0x7A5A4A, V(47, 248), V(62, 234), V(77, 248));
        s.Poly(cliff, V(180, 480), V(200, 300), V(270, 290), V(270, 480)).Poly(0xE8E4DA, V(218, 300), V(224, 170), V(244, 170), V(250, 300))
            .Line(221, 240, 247, 240, 6, 0xB3261E).Rect(220, 150, 248, 172, 0x2A2A2A).Glow(234, 160, 24, 0xFFF0B0, 0.8f);
        // The beam is a faint triangle from the lamp at (234, 160) to the left edge, where it is
        // 80 pixels tall. It is painted last, so it passes in front of the cliffs.
        if (beam) s.Poly(0xFFF6D0, 0.18f, V(234, 160), V(0, 120), V(0, 200));
        return s;
    }

    /// <summary>
    /// The cord hangs from the top edge and stops at the top of the disc, y - r. The glow, 2.6
    /// times the radius, goes under the disc so that the lantern keeps a clear outline.
    /// </summary>
    private static Scenery Lantern(this Scenery s, float x, float y, float r, uint colour) =>
        s.Line(x, 0, x, y - r, 1, 0x2A1A10).Glow(x, y, r * 2.6f, colour, 0.5f).Disc(x, y, r, colour).Line(x - r, y, x + r, y, 0.8f, 0xFFFFFF, 0.4f);

    /// <summary>
    /// Nine steps climb 42 pixels at a time from y = 440 to 104, alternating between x = 40 and
    /// 110. Each is 120 wide, so neighbours overlap by 50 and read as one winding flight. About
    /// four in ten steps get a crack.
    /// </summary>
    private static Scenery Stair(this Scenery s, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 9; i++)
        {
            var y = 440 - i * 42;
            var x = i % 2 == 0 ? 40 : 110;
            s.Poly(0x5A6266, V(x, y), V(x + 120, y - 10), V(x + 120, y + 6), V(x, y + 16));
            if (random.NextDouble() < 0.4) s.Line(x + 30, y + 2, x + 50, y + 10, 1, 0x1A1D1E);
        }
        return s;
    }

    /// <summary>
    /// Hangs icicles 30 to 120 pixels long from the top edge, 9 to 19 apart. They are 10 wide, so
    /// close ones run together at the root. The jagged ice along the bottom is added after them.
    /// </summary>
    private static Scenery Icicles(this Scenery s, int seed)
    {
        var random = new Random(seed);
        for (var x = 0f; x < 270; x += 9 + (float)random.NextDouble() * 10)
        {
            var length = 30 + (float)random.NextDouble() * 90;
            s.Poly(0xBFE8FF, 0.8f, V(x - 5, 0), V(x + 5, 0), V(x, length));
        }
        return s.Poly(0x8CC8E8, 0.5f, V(0, 480), V(0, 380), V(60, 420), V(130, 400), V(200, 430), V(270, 390), V(270, 480));
    }

    private static Scenery Bars(this Scenery s, uint colour)
    {
        for (var x = 20f; x < 270; x += 34) s.Line(x, 0, x, 480, 6, colour).Line(x - 2, 0, x - 2, 480, 1.5f, 0xFFE0A0, 0.4f);
        return s.Line(0, 60, 270, 60, 8, colour).Line(0, 420, 270, 420, 8, colour);
    }

    private static Scenery Fish(this Scenery s, float x, float y, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 14; i++)
        {
            // The fish spread over 140 by 160 pixels, from 90 left of x to 50 right of it. For x =
            // 120 that is 30 to 170. The tail is always on the left, so the whole shoal faces
            // right.
            var (fx, fy) = (x + (float)random.NextDouble() * 140 - 90, y + (float)random.NextDouble() * 160);
            s.Ellipse(fx, fy, 9, 3.5f, 0xC8E8F4, 0.7f).Poly(0xC8E8F4, 0.7f, V(fx - 8, fy), V(fx - 14, fy - 4), V(fx - 14, fy + 4));
        }
        return s;
    }

    /// <summary>Rows of faint carved letters.</summary>
    private static Scenery Scribbles(this Scenery s, float x0, float y0, float x1, float y1, uint colour, int seed, float alpha = 0.9f)
    {
        var random = new Random(seed);
        // Rows are 11 pixels apart and a stroke is at most 7 tall, so rows stay separate. Strokes
        // start 5 to 10 pixels apart and lean up to 2 either way; stopping 6 short of x1 keeps a
        // leaning stroke inside the right edge.
        for (var y = y0; y < y1; y += 11)
            for (var x = x0; x < x1 - 6; x += 5 + (float)random.NextDouble() * 5)
            {
                var h = 3 + (float)random.NextDouble() * 4;
                s.Line(x, y, x + (float)random.NextDouble() * 4 - 2, y + h, 1, colour, alpha);
            }
        return s;
    }

    private static Scenery Shelves(this Scenery s, float x0, float x1, int seed)
    {
        var random = new Random(seed);
        uint[] spines = [0x7A2E2E, 0x2E4A7A, 0x3E6A3E, 0x8A6A2E, 0x5A3A6A, 0x6A5A4A];
        // Ten rows fit, from y = 30 to 426. A book is 4 wide and 22 to 30 tall, stands on the
        // board at y + 36, and has a gap of 1 to 4 before the next. Height, colour and gap draw on
        // the same random sequence, so adding a draw changes the books after it.
        for (var y = 30f; y < 470; y += 44)
        {
            s.Rect(x0, y + 36, x1, y + 42, 0x3A2A1C);
            for (var x = x0 + 2; x < x1 - 6; x += 5 + (float)random.NextDouble() * 3)
                s.Rect(x, y + 6 + (float)random.NextDouble() * 8, x + 4, y + 36, spines[random.Next(spines.Length)]);
        }
        // The uprights stand just outside x0 and x1, so the unit is 8 pixels wider than the range
        // given. They come last to close off the ends of the boards.
        return s.Rect(x0 - 4, 0, x0, 480, 0x2A1E14).Rect(x1, 0, x1 + 4, 480, 0x2A1E14);
    }

    private static Scenery Spiral(this Scenery s)
    {
        for (var i = 0; i < 7; i++)
        {
            var y = 470 - i * 62;
            var r = 110 - i * 12;
            // Only the first 25 points of the ellipse are used, which leaves an open arc instead
            // of a full ring. EllipsePoints must supply at least that many or the slice throws.
            // The seven arcs climb from y = 470 to 98 while the radius shrinks from 110 to 38, so
            // the tower tapers.
            s.Path(5, 0x3A3648, 1, EllipsePoints(135, y, r, 18)[..25]);
        }
        return s.Glow(135, 20, 80, 0x6A5A9A, 0.3f);
    }
}
