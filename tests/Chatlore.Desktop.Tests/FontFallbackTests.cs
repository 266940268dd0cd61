/*
 * Tests how a character is matched to a font file, using real fonts copied from the system into a
 * temporary folder. One test reads a font's character map directly, from intact and from damaged
 * bytes. The other loads the folder as the game's fonts and asks which file and which code point
 * serve each character, while a memory log shows when fallback files are opened. A test is skipped
 * if a font that it needs is not installed.
 */
using Chatlore.Engine;
using Chatlore.Engine.Raylib;

namespace Chatlore.Desktop.Tests;

/// <summary>Which installed font each character is drawn from, read from the real font files (no window needed).</summary>
public sealed class FontFallbackTests : IDisposable
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string DejaVuBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
    private const string Droid = "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf";

    private readonly string _root = Directory.CreateTempSubdirectory("chatlore-fallback-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Copying the chosen fonts into the private folder fixes the set that a test sees, whatever
    /// else the machine has installed.
    /// </summary>
    private void Install(string system, string? name = null)
    {
        if (!File.Exists(system)) Assert.Skip($"The font {system} is not installed (apt-get install fonts-dejavu-core fonts-droid-fallback).");
        File.Copy(system, Path.Combine(_root, name ?? Path.GetFileName(system)));
    }

    [Fact]
    public void The_character_map_says_which_characters_a_font_has_and_a_damaged_file_has_none()
    {
        Install(DejaVu);
        var file = File.ReadAllBytes(Path.Combine(_root, "DejaVuSans.ttf"));
        var map = TrueTypeCharacterMap.Read(file)!;
        // Iterating a string yields UTF-16 units, which works here because each of these
        // characters fits in one; U+10FFFD would be a surrogate pair, so it is passed below as a
        // number.
        foreach (var c in "Aé✓ΩλЖй€\uFFFD") Assert.True(map.Contains(c), $"DejaVu Sans has '{c}'.");
        foreach (var c in new[] { '漢', 'か', '\uE000', '\u0001' }) Assert.False(map.Contains(c), $"DejaVu Sans lacks U+{(int)c:X4}.");
        Assert.False(map.Contains(0x10FFFD));
        Assert.InRange(map.Count, 3000, 10000);

        // A file cut to its first 400 bytes, or one that is no font, must give null and not throw,
        // so that a loader can leave it out and go on.
        Assert.Null(TrueTypeCharacterMap.Read(file.AsSpan(0, 400)));
        Assert.Null(TrueTypeCharacterMap.Read("not a font at all"u8));
    }

    [Fact]
    public void Each_character_comes_from_the_family_then_the_first_fallback_that_has_it_and_one_no_font_has_is_the_replacement_mark()
    {
        Install(DejaVu);
        Install(DejaVuBold);
        Install(Droid);
        // Looked at before Droid Sans Fallback, and no font: left out with a warning, once a character needs a fallback.
        File.WriteAllText(Path.Combine(_root, "FreeSans.ttf"), "not a font");
        var sink = new MemoryLogSink();
        using var fonts = RaylibFonts.Load(new Log(sink), [_root]);

        (string, int) From(int c, bool bold = false) => fonts.FaceFor(c, bold, italic: false) is var (face, drawn) ? (Path.GetFileName(face.Path), drawn) : default;
        Assert.Equal(("DejaVuSans.ttf", 'A'), From('A'));
        Assert.Equal(("DejaVuSans.ttf", '✓'), From('✓'));
        Assert.Equal(("DejaVuSans-Bold.ttf", 'Ж'), From('Ж', bold: true));
        // Only characters that the family itself has were asked for so far, so the broken fallback
        // must not have been opened yet; this check has to stay ahead of the first Chinese
        // character.
        Assert.DoesNotContain(sink.Messages, m => m.Contains("left out"));

        Assert.Equal(("DroidSansFallbackFull.ttf", '漢'), From('漢'));
        // Bold is requested, but the only installed font with this character has a single face, so
        // that face is returned.
        Assert.Equal(("DroidSansFallbackFull.ttf", 'か'), From('か', bold: true));
        Assert.Single(sink.Messages, m => m.Contains("FreeSans.ttf") && m.Contains("left out"));

        // The second value is the code point to draw, which differs from the one asked for only in
        // this case: U+10FFFD becomes U+FFFD, taken from the family's regular face.
        Assert.Equal(("DejaVuSans.ttf", 0xFFFD), From(0x10FFFD));
        Assert.Contains(sink.Messages, m => m.Contains("U+10FFFD is in none of the installed fonts"));
    }
}
