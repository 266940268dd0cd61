/*
 * Makes the dexterity game's pictures and sounds, each paired with its relative path and made only
 * when the caller reaches it. Images passes a distance shape and two colours to Shaded, which does
 * the painting; Sounds builds its samples with Synth and normalises their level last.
 */
using System.Numerics;
using static Chatlore.ContentGen.Shapes;
using static Chatlore.ContentGen.Synth;

namespace Chatlore.ContentGen;

/// <summary>The dexterity game's four theme pictures (heart, cloud, skull, leaf) and its hit and losing sounds.</summary>
internal static class DexterityArt
{
    private const int Size = 128;

    public static IEnumerable<(string Path, Raster Picture)> Images()
    {
        yield return ("Dexterity/PinkHeart.png", Shaded(Heart(), 0xFF6FA8, 0xD63A7A));
        yield return ("Dexterity/BlueCloud.png", Shaded(Cloud(), 0x8FD0FF, 0x3D8FE0));
        yield return ("Dexterity/WhiteSkull.png", Shaded(Skull(), 0xFFFFFF, 0xC9CCD6));
        yield return ("Dexterity/GreenLeaf.png", Shaded(Leaf(), 0x8EE07A, 0x3E9E3A));
    }

    public static IEnumerable<(string Path, float[] Samples)> Sounds()
    {
        // The three sounds differ only in pitch; each tone is also given a second pitch seven
        // notes below its first, for instance 76 and 69.
        int[] pocNotes = [76, 79, 83];
        for (var i = 0; i < pocNotes.Length; i++)
            yield return ($"Sfx/Dexterity/Poc{i + 1}.wav", new Synth(0.12).Tone(0, 0.12, Note(pocNotes[i]), 1f, Wave.Sine, 0.001, 0.03, Note(pocNotes[i] - 7)).Normalised(0.7f));
        yield return ("Sfx/Dexterity/Lose.wav", new Synth(0.6).Tone(0, 0.6, 330, 1f, Wave.Square, 0.003, 0.25, 90).Noise(0, 0.2, 0.3f, 0.06, 11).Normalised(0.5f));
    }

    /// <summary>A shape filled with a top-to-bottom gradient over a thin dark outline.</summary>
    private static Raster Shaded(Distance shape, uint top, uint bottom)
    {
        Rgba a = Rgba.Hex(top), b = Rgba.Hex(bottom);
        // Taking 3 from the distance grows the shape by 3 px, so painting that first leaves a dark
        // rim around the coloured shape.
        return new Raster(Size, Size)
            .Paint(p => shape(p) - 3, Rgba.Hex(0x1A1426, 0.55f))
            .Paint(shape, p => Rgba.Lerp(a, b, p.Y / Size));
    }

    private static Distance Heart() => Union(
        Circle(new(44, 48), 27), Circle(new(84, 48), 27),
        Polygon(new(19, 58), new(109, 58), new(64, 112)));

    private static Distance Cloud() => Union(
        Circle(new(40, 76), 24), Circle(new(64, 58), 30), Circle(new(90, 72), 24),
        RoundedBox(new(64, 86), new(46, 14), 14));

    /// <summary>
    /// The tooth slits are only 4 px wide, so the 3 px outline from both sides fills them dark,
    /// while the larger eye holes stay clear in the middle.
    /// </summary>
    private static Distance Skull() => Subtract(
        Union(Circle(new(64, 56), 40), RoundedBox(new(64, 94), new(24, 18), 8)),
        Union(Circle(new(48, 60), 11), Circle(new(80, 60), 11), Polygon(new(64, 72), new(58, 84), new(70, 84)),
            RoundedBox(new(56, 106), new(2, 8), 1), RoundedBox(new(72, 106), new(2, 8), 1)));

    /// <summary>
    /// The two discs overlap in a lens with tips near (27, 101) and (101, 27); the stem starts
    /// inside the lower tip, so they join without a gap.
    /// </summary>
    private static Distance Leaf() => Union(
        Intersect(Circle(new(40, 40), 62), Circle(new(88, 88), 62)),
        Segment(new(30, 98), new(14, 114), 5));
}
