/*
 * Compares what the renderer puts on the screen with what the text measurer reports. A fixture
 * program draws the sample lines in a real window, prints each line's measured box and saves a
 * screenshot. The test parses the boxes from the output, collects the bright pixels within each
 * line's rows and checks their extent against the measured width. It then compares the pixel
 * shapes of whole lines to tell real glyphs from replacement marks.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Chatlore.BackendFixture;

namespace Chatlore.Desktop.Tests;

/// <summary>
/// Sample lines drawn by the real renderer with the system's fonts: a check mark, Greek, Cyrillic, Chinese and
/// Japanese (from the fallback font), and a character no font has. Each draws as wide as the measurer says.
/// </summary>
[Collection(TestDisplay.Collection)]
public sealed partial class GlyphWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("chatlore-glyphs-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Every_sample_line_draws_as_wide_as_it_measures_a_check_mark_is_its_own_glyph_and_an_unknown_character_one_replacement_mark()
    {
        using var display = TestDisplay.Open();
        if (display is null) Assert.Skip("No DISPLAY is set and Xvfb is not installed (apt-get install xvfb), so no window can open.");

        var shot = Path.Combine(_dir, "glyphs.png");
        var (exit, output) = FixtureProgram.Run("BackendFixtureProgram", display.Name, "glyphs", "10", shot);
        Assert.True(exit == 0, $"The fixture exited with {exit}:\n{output}");
        var image = PngImage.Read(shot);
        // The boxes are taken in printed order and later paired by index with GlyphScene.Lines, so
        // the fixture has to print them in that order; the printed line number is not used.
        var lines = LineNote().Matches(output).Select(m => (
            Left: Number(m, 2), Top: (int)Number(m, 3), Bottom: (int)Number(m, 4), Width: Number(m, 5))).ToList();
        Assert.Equal(GlyphScene.Lines.Length, lines.Count);

        // The bottom right pixel stands for the background of the whole picture, so the scene must
        // leave that corner empty.
        var background = image.Pixel(image.Width - 1, image.Height - 1);
        var inks = new List<HashSet<(int, int)>>();
        for (var i = 0; i < lines.Count; i++)
        {
            var (left, top, bottom, width) = lines[i];
            var ink = Ink(image, background, top, bottom);
            Assert.True(ink.Count > 30, $"Line {i} (\"{GlyphScene.Lines[i]}\") drew only {ink.Count} pixels.");
            // The right edge is exclusive, hence the + 1. With left 20 and width 100, the ink may
            // start no earlier than 19 and must end between 114 and 121.
            var (inkLeft, inkRight) = (ink.Min(p => p.X), ink.Max(p => p.X) + 1);
            // The ink ends where the measured width does, less the last glyph's own margin.
            Assert.True(inkLeft >= left - 1 && inkRight <= left + width + 1 && inkRight >= left + width - 6,
                $"Line {i} (\"{GlyphScene.Lines[i]}\") is measured {left:0.#}..{left + width:0.#} but drawn {inkLeft}..{inkRight}.");
            // Positions are stored relative to the line's own corner, so the same glyph drawn on
            // two different lines gives equal sets.
            inks.Add(ink.Select(p => (p.X - (int)left, p.Y - top)).ToHashSet());
        }

        int Line(string text) => Array.IndexOf(GlyphScene.Lines, text);
        Assert.True(inks[Line("\U0010FFFD")].SetEquals(inks[Line("\uFFFD")]), "A character no font has is not drawn as the replacement mark.");
        Assert.False(inks[Line("✓")].SetEquals(inks[Line("?")]), "The check mark is drawn as a question mark.");
        Assert.False(inks[Line("✓")].SetEquals(inks[Line("\uFFFD")]), "The check mark is drawn as the replacement mark.");
    }

    /// <summary>
    /// Scans the full width of the image and not just the measured box, so that ink spilling out on
    /// either side is seen by the caller. The rows are clamped to the image, and only pixels
    /// clearly lighter than the background count, which drops the faint edges of glyphs.
    /// </summary>
    private static List<(int X, int Y)> Ink(PngImage image, uint background, int top, int bottom)
    {
        var ink = new List<(int, int)>();
        for (var y = Math.Max(0, top); y < Math.Min(image.Height, bottom); y++)
            for (var x = 0; x < image.Width; x++)
                if (Brightness(image.Pixel(x, y)) > Brightness(background) + 120) ink.Add((x, y));
        return ink;
    }

    /// <summary>
    /// Sums red, green and blue to a value from 0 to 765; the lowest byte, alpha, is left out.
    /// </summary>
    private static int Brightness(uint rgba) => (int)((rgba >> 24) & 0xFF) + (int)((rgba >> 16) & 0xFF) + (int)((rgba >> 8) & 0xFF);

    /// <summary>
    /// The invariant culture keeps "12.5" readable on a machine whose decimal separator is a comma.
    /// </summary>
    private static float Number(Match m, int group) => float.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// This has to follow the wording that the fixture prints; if the two drift apart, nothing
    /// matches and the line count check fails.
    /// </summary>
    [GeneratedRegex(@"Fixture: line (\d+) left ([\d.]+) top ([\d.]+) bottom ([\d.]+) width ([\d.]+)")]
    private static partial Regex LineNote();
}
