/*
 * Paints a fixed set of 26 landscapes in memory and hands each out as a relative PNG path with its
 * raster. All collects the recipes from Scenes, runs one whenever the caller asks for the next
 * picture, and finishes it with a vignette. A recipe is a delegate that calls one of ten scene
 * methods with its own colours and, where the method takes them, a light position and a seed.
 * Those methods start from a blank canvas and chain Scenery calls, so whatever is called later
 * lies in front. Some of them use Dark to choose between day and night details, and Mix to derive
 * related shades.
 */
using static Chatlore.ContentGen.Scenery;

namespace Chatlore.ContentGen;

/// <summary>
/// The sliding puzzle's 26 pictures ("Images/Puzzle/puzzleImage1" … "puzzleImage26"), square 512×512. Each has a
/// clear landmark in a different place and strong bands of colour, so a cut-up tile still tells where it belongs.
/// </summary>
internal static class PuzzlePictures
{
    /// <summary>
    /// Side of the square canvas in pixels. The scene methods also hold fixed coordinates that suit
    /// 512, such as the street at 440 in City, so changing this alone would not rescale them.
    /// </summary>
    private const int S = 512;

    /// <summary>
    /// An iterator: nothing is painted until the caller enumerates it, and each picture is painted
    /// just before it is returned. Enumerating twice paints everything twice.
    /// </summary>
    public static IEnumerable<(string Path, Raster Picture)> All()
    {
        // Only delegates are collected here, so this costs no painting. The index sets the file
        // name: index 0 becomes puzzleImage1, and inserting or moving an entry in Scenes renumbers
        // the pictures after it.
        var scenes = Scenes().ToArray();
        // The vignette must come after the scene, because it darkens what is already on the
        // raster.
        for (var i = 0; i < scenes.Length; i++) yield return ($"Puzzle/puzzleImage{i + 1}.png", scenes[i]().Vignette(0.3f).Picture);
    }

    private static Scenery New() => new(S, S);

    /// <summary>
    /// Each kind of scene comes back ten entries later with other colours. A seed equals the
    /// picture's number; Pyramids takes none, so 5, 15 and 25 are skipped and those three pictures
    /// have identical dunes.
    /// </summary>
    private static IEnumerable<Func<Scenery>> Scenes()
    {
        yield return () => Lake(0x7EC8F2, 0xFDE6B8, 0x6C8FB5, 0x4D7A5A, sunX: 380, seed: 1);
        yield return () => City(0x0B1233, 0x36306B, 0xFFD66B, moonX: 110, seed: 2);
        yield return () => Lighthouse(0xFF9A6B, 0xFFD9A0, 0x2A5C8C, seed: 3);
        yield return () => Balloons(0x8FD3FF, 0xE6F6FF, seed: 4);
        yield return () => Pyramids(0xFFB25C, 0xFFE7B0, 0xD9963F, sunX: 120);
        yield return () => Castle(0x5B3F8C, 0xF2A0B8, 0x3A2A55, seed: 6);
        yield return () => Planets(0x060A1E, 0x1F1346, seed: 7);
        yield return () => Garden(0x9ED8F0, 0xF7F2D0, seed: 8);
        yield return () => Harbour(0xFFB088, 0x6D8FD0, seed: 9);
        yield return () => Village(0x9FB7D6, 0xE8EEF6, seed: 10);
        yield return () => Lake(0x2A1B4A, 0xE86A5C, 0x3A2A5A, 0x1E2A38, sunX: 140, seed: 11);
        yield return () => City(0x4A8AD0, 0xBFE4FF, 0xFFFFFF, moonX: -1, seed: 12);
        yield return () => Lighthouse(0x1A2450, 0x4A5A9A, 0x0E1A38, seed: 13);
        yield return () => Balloons(0xFFC6A0, 0xFFF0D6, seed: 14);
        yield return () => Pyramids(0x1C2250, 0x7A5A9A, 0x8C6A4A, sunX: 400);
        yield return () => Castle(0x8CCBF0, 0xE8F6FF, 0x6A7A8C, seed: 16);
        yield return () => Planets(0x140A2A, 0x3A1A4A, seed: 17);
        yield return () => Garden(0xFFD0A0, 0xFFF4DC, seed: 18);
        yield return () => Harbour(0x8FD0F0, 0x2E78B8, seed: 19);
        yield return () => Village(0x0E1633, 0x33406B, seed: 20);
        yield return () => Lake(0xA8E0D0, 0xFFF8E0, 0x5AA8A0, 0x2E6A4A, sunX: 256, seed: 21);
        yield return () => City(0xFF8A5C, 0xFFD9A8, 0xFFE9A0, moonX: -1, seed: 22);
        yield return () => Lighthouse(0x9AD4F0, 0xEAF8FF, 0x3A8AC0, seed: 23);
        yield return () => Balloons(0x2A2A6A, 0xE07A8A, seed: 24);
        yield return () => Pyramids(0x7FC4EA, 0xF0F4E0, 0xE0B070, sunX: 256);
        yield return () => Castle(0x1A1030, 0x5A2A4A, 0x120A1E, seed: 26);
    }

    /// <summary>
    /// Adds the three colour channels and compares the sum with 384, which is an average of 128 per
    /// channel. 0x0B1233 gives 11 + 18 + 51 = 80 and is dark; 0xFF8A5C gives 255 + 138 + 92 = 485
    /// and is not.
    /// </summary>
    private static bool Dark(uint sky) => ((sky >> 16) & 0xFF) + ((sky >> 8) & 0xFF) + (sky & 0xFF) < 0x180;

    // A sun over mountains mirrored in a lake, pines on the near shore.
    private static Scenery Lake(uint top, uint horizon, uint mountains, uint shore, float sunX, int seed) =>
        New().Sky(top, horizon).Glow(sunX, 150, 120, 0xFFF3C0, 0.6f).Disc(sunX, 150, 40, 0xFFF6D0)
            .Cloud(110, 90, 50, 0xFFFFFF, 0.6f).Cloud(400, 70, 40, 0xFFFFFF, 0.5f)
            .Ridge(290, 90, seed, mountains, jag: 40).Ridge(320, 40, seed + 1, Mix(mountains, shore))
            .Water(330, Mix(horizon, mountains), mountains, 0xFFFFFF, seed).Disc(sunX, 360, 22, 0xFFF6D0, 0.4f)
            .Ridge(470, 20, seed + 2, shore).Pines(470, 7, 60, 130, Mix(shore, 0x000000), seed, 40);

    // A skyline with lit windows, a moon (or none by day) and a street of lamps.
    private static Scenery City(uint top, uint bottom, uint lights, float moonX, int seed)
    {
        var s = New().Sky(top, bottom);
        // Stars reach down to y 260, below some rooftops, so they have to be painted before the
        // buildings that hide them.
        if (Dark(top)) s.Stars(seed, 80, 260);
        // A negative moonX means no moon: a sun is painted at a fixed x of 400 instead. This is
        // separate from the Dark test, so a caller has to pass a sky and a moonX that agree.
        if (moonX >= 0) s.Glow(moonX, 90, 70, 0xFFF1C9, 0.5f).Crescent(moonX, 90, 36, 0xFFF1C9);
        else s.Glow(400, 90, 90, 0xFFF6D0, 0.6f).Disc(400, 90, 34, 0xFFF6D0);
        var wall = Dark(top) ? 0x1A1E38u : 0x4A5A78u;
        float[] xs = [0, 70, 150, 215, 300, 360, 440];
        float[] tops = [230, 150, 260, 110, 200, 280, 170];
        for (var i = 0; i < xs.Length; i++)
        {
            // Each building ends 6 pixels before the next one starts, and the last runs to the
            // picture's edge. The first spans 0 to 64, the seventh 440 to 512.
            var x1 = i + 1 < xs.Length ? xs[i + 1] - 6 : S;
            // Alternating a darker and a lighter wall keeps neighbouring buildings apart.
            var shade = Mix(wall, i % 2 == 0 ? 0x000000u : 0xFFFFFFu, 0.12f);
            // The row count follows the building's height at roughly 34 pixels a row: a top of 230
            // gives 200 / 34, cut to 5 rows, and a top of 110 gives 9. Adding i to the seed stops
            // the buildings from sharing one pattern of lit windows.
            s.Rect(xs[i], tops[i], x1, 440, shade).Windows(xs[i] + 8, tops[i] + 14, x1 - 8, 430, 3, (int)((430 - tops[i]) / 34), lights, seed + i, 0.6f, 0.3f);
        }
        s.Rect(0, 440, S, S, 0x2A2A30).Line(0, 476, S, 476, 4, 0xE0E0E0, 0.8f);
        // Lamps stand at x 40, 150, 260, 370 and 480. The glow goes down before the disc so that
        // the lamp itself stays crisp.
        for (var x = 40; x < S; x += 110) s.Line(x, 440, x, 380, 4, 0x55555F).Glow(x, 378, 24, lights, 0.7f).Disc(x, 378, 7, lights);
        return s;
    }

    // A striped lighthouse on a cliff over the sea, its beam across the sky.
    private static Scenery Lighthouse(uint top, uint bottom, uint sea, int seed) =>
        New().Sky(top, bottom).Rays(360, 130, 3, 0.5f, 380, 0xFFF6C0, Dark(top) ? 0.35f : 0.2f).Cloud(120, 120, 50, 0xFFFFFF, 0.5f)
            .Water(300, sea, Mix(sea, 0x000000), 0xFFFFFF, seed, 60)
            .Poly(0x5A4A3A, V(250, S), V(280, 330), V(330, 300), V(430, 290), V(480, 320), V(S, 340), V(S, S))
            .Poly(0x4A7A3A, V(280, 330), V(330, 300), V(430, 290), V(480, 320), V(S, 340), V(S, 352), V(300, 345))
            .Poly(0xF4F4F0, V(340, 300), V(350, 150), V(372, 150), V(382, 300))
            .Band(190, 215, 0xD0342C, 0xB02A24, 1, 344, 378).Band(245, 270, 0xD0342C, 0xB02A24, 1, 342, 380)
            .Rect(344, 118, 378, 150, 0xFFE9A0).Glow(361, 134, 50, 0xFFF6C0, 0.8f).Poly(0x3A3A44, V(338, 120), V(361, 96), V(384, 120))
            .Poly(0x8A5A3A, V(60, 420), V(180, 420), V(160, 440), V(80, 440)).Line(120, 420, 120, 350, 3, 0x3A2A1A)
            .Poly(0xF8F4EA, V(123, 355), V(165, 410), V(123, 410));

    // Hot-air balloons of several colours over green hills.
    private static Scenery Balloons(uint top, uint bottom, int seed)
    {
        var s = New().Sky(top, bottom).Cloud(380, 160, 60, 0xFFFFFF, 0.7f).Cloud(90, 300, 45, 0xFFFFFF, 0.6f)
            .Ridge(400, 40, seed, 0x8CC870).Ridge(450, 30, seed + 1, 0x5AA04A).Bushes(480, 9, 22, 0x3A7A36, seed, 0x6AB05A);
        (float X, float Y, float R, uint A, uint B)[] balloons =
            [(130, 130, 62, 0xE8453C, 0xFFD23F), (330, 250, 48, 0x3C8CE8, 0xFFFFFF), (430, 90, 34, 0x8C4AD0, 0x5AD0A0), (230, 360, 28, 0xFF8A2A, 0x2A5AA0)];
        // The balloons come after the hills, so a low one such as the fourth hangs in front of
        // them.
        foreach (var (x, y, r, a, b) in balloons)
        {
            // Three ellipses of equal height but shrinking width make the vertical stripes.
            // Everything is a multiple of r, so a balloon scales as a whole. The ropes end at 1.6
            // r, inside the basket that starts at 1.55 r, which leaves no gap between them.
            s.Ellipse(x, y, r, r * 1.15f, a).Ellipse(x, y, r * 0.45f, r * 1.15f, b).Ellipse(x, y, r * 0.12f, r * 1.15f, a)
                .Line(x - r * 0.5f, y + r * 1.05f, x - r * 0.2f, y + r * 1.6f, 2, 0x4A3A2A).Line(x + r * 0.5f, y + r * 1.05f, x + r * 0.2f, y + r * 1.6f, 2, 0x4A3A2A)
                .Rect(x - r * 0.22f, y + r * 1.55f, x + r * 0.22f, y + r * 1.9f, 0x8A5A2A, 1, 3);
        }
        return s;
    }

    // Pyramids on the dunes under a big sun, a palm by an oasis.
    private static Scenery Pyramids(uint top, uint bottom, uint sand, float sunX) =>
        New().Sky(top, bottom).Glow(sunX, 130, 130, 0xFFF0B0, 0.6f).Disc(sunX, 130, 52, 0xFFF3C8)
            .Ridge(360, 25, 3, Mix(sand, 0xFFFFFF, 0.2f))
            .Poly(Mix(sand, 0xFFFFFF, 0.1f), V(150, 360), V(290, 180), V(430, 360)).Poly(Mix(sand, 0x000000, 0.25f), V(290, 180), V(430, 360), V(330, 360))
            .Poly(Mix(sand, 0xFFFFFF, 0.1f), V(20, 380), V(110, 270), V(200, 380)).Poly(Mix(sand, 0x000000, 0.25f), V(110, 270), V(200, 380), V(140, 380))
            .Ridge(420, 30, 5, sand).Ellipse(400, 450, 70, 16, 0x3A9AC0).Ellipse(400, 446, 60, 10, 0x6AC0E0)
            .Path(9, 0x6A4A2A, 1, V(450, 450), V(458, 400), V(470, 350)).Ellipse(440, 346, 40, 10, 0x3A8A3A, 1, 0.4f)
            .Ellipse(500, 346, 40, 10, 0x3A8A3A, 1, -0.4f).Ellipse(470, 336, 10, 36, 0x2A7A2A);

    // A castle on a hill with flags, under a twilight sky.
    private static Scenery Castle(uint top, uint bottom, uint stone, int seed)
    {
        var s = New().Sky(top, bottom);
        if (Dark(top)) s.Stars(seed, 100, 300).Crescent(420, 80, 30, 0xFFF1C9);
        else s.Cloud(100, 100, 60, 0xFFFFFF, 0.7f).Cloud(400, 140, 50, 0xFFFFFF, 0.6f);
        var light = Mix(stone, 0xFFFFFF, 0.25f);
        // The hill's top lies between y 330 and 380, and walls and towers go down to 380, so no
        // sky can show beneath them. The hill must be painted first or it would cover their feet.
        s.Ridge(380, 50, seed, Mix(stone, 0x2A6A3A, 0.5f))
            .Rect(140, 240, 380, 380, light).Rect(110, 180, 170, 380, stone).Rect(350, 180, 410, 380, stone).Rect(225, 140, 295, 380, stone)
            .Poly(0xC0303A, V(104, 180), V(140, 120), V(176, 180)).Poly(0xC0303A, V(344, 180), V(380, 120), V(416, 180)).Poly(0x3050C0, V(219, 140), V(260, 70), V(301, 140))
            .Line(260, 70, 260, 40, 3, 0x3A3A3A).Poly(0xFFD23F, V(262, 40), V(292, 48), V(262, 56))
            .Rect(240, 300, 280, 380, 0x3A2A1A, 1, 18).Windows(120, 200, 160, 300, 1, 3, 0xFFD66B, seed, 1).Windows(360, 200, 400, 300, 1, 3, 0xFFD66B, seed + 1, 1)
            .Windows(235, 160, 285, 260, 2, 2, 0xFFD66B, seed + 2, 1);
        // Battlements at x 140 to 350 in steps of 30. They end at 242, two pixels into the wall
        // that starts at 240, so no seam shows.
        for (var x = 140; x < 380; x += 30) s.Rect(x, 226, x + 16, 242, light);
        return s.Ridge(470, 25, seed + 3, Mix(stone, 0x1A4A2A, 0.7f)).Pines(480, 6, 40, 80, 0x1A3A2A, seed, 30);
    }

    // Planets, rings and a comet in deep space.
    private static Scenery Planets(uint top, uint bottom, int seed) =>
        New().Sky(top, bottom).Stars(seed, 220, S).Glow(360, 330, 200, 0x6A3AC0, 0.35f)
            .Ellipse(360, 330, 190, 34, 0xE8D8B0, 0.8f, -0.25f).Ellipse(360, 330, 150, 22, Mix(top, bottom), 1, -0.25f)
            .Disc(360, 330, 110, 0xE08A4A).Band(290, 310, 0xF0B070, 0xC06A3A, 0.8f, 262, 458).Band(350, 372, 0xF0B070, 0xC06A3A, 0.8f, 256, 464)
            .Disc(110, 120, 50, 0x4AA0E0).Ellipse(95, 110, 22, 12, 0x5AC06A).Ellipse(125, 135, 16, 10, 0x5AC06A).Disc(190, 70, 14, 0xD0D0D8)
            .Path(6, 0xFFFFFF, 0.5f, V(40, 420), V(110, 380), V(170, 350)).Glow(170, 350, 26, 0xDFF4FF, 0.9f).Disc(170, 350, 8, 0xFFFFFF);

    // A flower garden with a fence, a tree and a path.
    private static Scenery Garden(uint top, uint bottom, int seed)
    {
        var s = New().Sky(top, bottom).Glow(90, 90, 80, 0xFFF3B0, 0.6f).Disc(90, 90, 30, 0xFFF6C8).Cloud(330, 80, 50, 0xFFFFFF, 0.7f)
            .Rect(0, 300, S, S, 0x6AB84A).Poly(0xE8D4A0, V(200, S), V(240, 300), V(272, 300), V(330, S))
            .Line(0, 290, S, 290, 6, 0xF4F0E8);
        // Posts stand 36 pixels apart and are painted over the rail that is already there.
        for (var x = 10; x < S; x += 36) s.Rect(x, 250, x + 12, 310, 0xF4F0E8, 1, 4);
        s.Rect(400, 170, 420, 300, 0x6A4A2A).Disc(410, 150, 60, 0x3A8A3A).Disc(370, 180, 40, 0x4A9A44).Disc(450, 185, 42, 0x4A9A44)
            .Disc(390, 140, 8, 0xE8453C).Disc(430, 170, 8, 0xE8453C);
        // Seeded, so the flower bed is the same on every run. Each pass draws x and then y;
        // another draw in the loop would move the flowers that follow.
        var random = new Random(seed);
        uint[] petals = [0xE8453C, 0xFFD23F, 0xC04AD0, 0xFFFFFF, 0xFF8AB0, 0x3C8CE8];
        for (var i = 0; i < 60; i++)
        {
            var (x, y) = (random.Next(0, S), random.Next(330, S));
            // Keeps the path and a margin beside it free. Skipped passes still use up their draws
            // and their petal colour, so fewer than 60 flowers may appear.
            if (x > 180 && x < 350) continue;
            // Flowers grow towards the viewer: the radius is 6 at y 330 and about 16 at the bottom
            // edge.
            var r = 6 + (y - 330) / 18f;
            s.Line(x, y, x, y + r * 2, 2, 0x2A6A2A).Disc(x, y, r, petals[i % petals.Length]).Disc(x, y, r * 0.35f, 0xFFF0A0);
        }
        return s;
    }

    // A harbour with sailing boats, a pier and gulls.
    private static Scenery Harbour(uint top, uint sea, int seed)
    {
        var s = New().Sky(top, Mix(top, 0xFFFFFF, 0.6f)).Glow(256, 250, 140, 0xFFF0C0, 0.5f).Disc(256, 250, 44, 0xFFF3D0)
            .Ridge(270, 30, seed, Mix(sea, 0x2A5A3A, 0.6f)).Water(270, Mix(sea, 0xFFFFFF, 0.2f), Mix(sea, 0x000000, 0.3f), 0xFFFFFF, seed, 70)
            .Rect(0, 400, 220, 420, 0x7A5A3A);
        // Six piles from x 10 to 210, running from the underside of the pier to the bottom of the
        // picture.
        for (var x = 10; x < 220; x += 40) s.Rect(x, 420, x + 10, S, 0x5A3A22);
        (float X, float Y, float Size, uint Hull, uint Sail)[] boats = [(330, 330, 1, 0xC0303A, 0xFFFFFF), (120, 320, 0.7f, 0x3050C0, 0xFFE9A0), (430, 420, 1.3f, 0x2A2A38, 0xF0F0F0)];
        // The point (x, y) is the middle of the deck: the hull hangs below it, and mast and sails
        // rise above. Lengths are multiplied by k, while the mast's thickness and the 3 pixel gap
        // beside it stay fixed.
        foreach (var (x, y, k, hull, sail) in boats)
            s.Poly(hull, V(x - 50 * k, y), V(x + 50 * k, y), V(x + 34 * k, y + 20 * k), V(x - 34 * k, y + 20 * k))
                .Line(x, y, x, y - 90 * k, 3, 0x4A3A2A).Poly(sail, V(x + 3, y - 86 * k), V(x + 3, y - 8 * k), V(x + 44 * k, y - 8 * k))
                .Poly(Mix(sail, 0x000000, 0.1f), V(x - 3, y - 70 * k), V(x - 3, y - 8 * k), V(x - 34 * k, y - 8 * k));
        // Each gull is one open five-point stroke with two raised wings that meet at (x, y).
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(80, 90), (130, 70), (420, 110)])
            s.Path(3, 0x2A2A2A, 1, V(x - 14, y), V(x - 6, y - 6), V(x, y), V(x + 6, y - 6), V(x + 14, y));
        return s;
    }

    // A snowy village at the foot of the mountains.
    private static Scenery Village(uint top, uint bottom, int seed)
    {
        var night = Dark(top);
        var s = New().Sky(top, bottom);
        if (night) s.Stars(seed, 90, 220).Glow(400, 80, 60, 0xFFF1C9, 0.5f).Disc(400, 80, 26, 0xFFF6E0);
        // Both ridges use the same seed and so the same waves. The second, a white layer at
        // quarter strength, follows the mountains' rolling line but not their 50 pixel peaks, and
        // its bottom of 250 keeps it off the lower slopes.
        s.Ridge(260, 80, seed, night ? 0x4A5A7Au : 0xB8C8DEu, jag: 50).Ridge(250, 70, seed, 0xF4F8FF, 0.2f, 0.25f, 250)
            .Rect(0, 330, S, S, night ? 0xC8D4EAu : 0xF6F9FFu).Pines(340, 9, 50, 100, 0x2A4A3A, seed, 20);
        (float X, float W, uint Wall, uint Roof)[] houses = [(40, 120, 0xC0603A, 0x7A2A2A), (190, 100, 0xE0B050, 0x5A3A2A), (320, 150, 0x5A8AC0, 0x3A3A5A)];
        // The roof's eaves at 372 overlap the wall top at 370. The white strip covers only the
        // left slope. Windows get a lit share of 1, so none stays dark, and they glow only at
        // night.
        foreach (var (x, w, wall, roof) in houses)
            s.Rect(x, 370, x + w, 460, wall).Poly(roof, V(x - 12, 372), V(x + w / 2, 318), V(x + w + 12, 372)).Poly(0xFFFFFF, V(x - 12, 372), V(x + w / 2, 318), V(x + w / 2, 330), V(x, 372))
                .Rect(x + w / 2 - 12, 420, x + w / 2 + 12, 460, 0x3A2A1A).Windows(x + 10, 385, x + w - 10, 415, 2, 1, 0xFFD66B, seed, 1, night ? 0.5f : 0);
        // Snow goes on last so that it falls in front of the houses and trees.
        return s.Flakes(seed, 70, 2, 4, 0xFFFFFF, 0.9f);
    }

    /// <summary>
    /// Blends two colours and packs the result back into the 0xRRGGBB form that the Scenery calls
    /// take; alpha is dropped.
    /// </summary>
    private static uint Mix(uint a, uint b, float t = 0.5f)
    {
        var c = Rgba.Lerp(Rgba.Hex(a), Rgba.Hex(b), t);
        // The casts cut off the fraction, so a channel of 0.5 becomes 127. Channels must lie
        // within 0 to 1: a larger value would spill into the bits of the channel above it.
        return ((uint)(c.R * 255) << 16) | ((uint)(c.G * 255) << 8) | (uint)(c.B * 255);
    }
}
