using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Chatlore.Engine.Raylib;

/// <summary>One glyph as drawn: where its picture is in the atlas (page -1: nothing to draw), and its metrics at the base size.</summary>
public readonly record struct Glyph(int Page, Rectangle Source, float OffsetX, float OffsetY, float Advance);

/// <summary>
/// One TrueType file: the characters it has (from its character map) and the glyphs rasterised so far, each the
/// first time text needs it, at <see cref="RaylibFonts.BaseSize"/> into the shared atlas.
/// </summary>
public sealed unsafe class FontFace
{
    private readonly byte[] _file;
    private readonly Dictionary<int, Glyph> _glyphs = new();

    private FontFace(string path, byte[] file, TrueTypeCharacterMap characters)
    {
        Path = path;
        _file = file;
        Characters = characters;
    }

    public string Path { get; }
    public TrueTypeCharacterMap Characters { get; }

    /// <summary>Reads a font file; null, with a warning naming it, when it cannot be read or has no Unicode character map.</summary>
    public static FontFace? Open(string path, Log log)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The font file '{path}' could not be read ({e.Message}); it is left out.");
            return null;
        }
        if (TrueTypeCharacterMap.Read(file) is not { } characters)
        {
            log.Warning($"The font file '{path}' is no TrueType font with a Unicode character map; it is left out.");
            return null;
        }
        return new FontFace(path, file, characters);
    }

    public bool Has(int codepoint) => Characters.Contains(codepoint);

    /// <summary>The glyph of a character this face has, rasterised into <paramref name="atlas"/> the first time.</summary>
    public Glyph GlyphFor(int codepoint, GlyphAtlas atlas)
    {
        if (_glyphs.TryGetValue(codepoint, out var known)) return known;
        var glyph = Rasterise(codepoint, atlas);
        _glyphs[codepoint] = glyph;
        return glyph;
    }

    private Glyph Rasterise(int codepoint, GlyphAtlas atlas)
    {
        GlyphInfo* info;
        fixed (byte* data = _file) info = LoadFontData(data, _file.Length, RaylibFonts.BaseSize, &codepoint, 1, FontType.Default);
        if (info is null) return new Glyph(-1, default, 0, 0, 0);
        try
        {
            var image = info->Image;
            var coverage = (byte*)image.Data;
            var page = -1;
            Rectangle source = default;
            if (coverage is not null && image.Width > 0 && image.Height > 0 && !AllClear(coverage, image.Width * image.Height))
                (page, source) = atlas.Add(coverage, image.Width, image.Height);
            return new Glyph(page, source, info->OffsetX, info->OffsetY, info->AdvanceX);
        }
        finally
        {
            UnloadFontData(info, 1);
        }
    }

    private static bool AllClear(byte* pixels, int count)
    {
        for (var i = 0; i < count; i++)
            if (pixels[i] != 0) return false;
        return true;
    }
}
