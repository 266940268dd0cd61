using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Chatlore.Engine.Raylib;

/// <summary>
/// The fonts text is drawn and measured with: a system TrueType family loaded at one base size with the glyphs
/// of Latin text and typographic punctuation, or Raylib's built-in font when no family is installed.
/// A missing bold face is faked by the renderer; a missing italic face falls back to the regular one.
/// </summary>
public sealed class RaylibFonts : IDisposable
{
    /// <summary>Glyphs are rasterised at this size and scaled down (bilinear) when drawn.</summary>
    public const int BaseSize = 64;

    private readonly bool _owned;

    private RaylibFonts(Font regular, Font? bold, Font? italic, bool owned)
    {
        Regular = regular;
        Bold = bold;
        Italic = italic;
        _owned = owned;
    }

    public Font Regular { get; }
    public Font? Bold { get; }
    public Font? Italic { get; }

    /// <summary>Space between glyphs in pixels at a font size; the built-in font needs some, TrueType fonts none.</summary>
    public float SpacingFor(float fontSize) => _owned ? 0f : fontSize / 10f;

    public Font Pick(bool bold, bool italic) => bold ? Bold ?? Regular : italic ? Italic ?? Regular : Regular;

    /// <summary>Codepoints every face is loaded with: ASCII, Latin-1 Supplement, Latin Extended-A and punctuation.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0x17F; c++) list.Add(c);
        list.AddRange([0x2010, 0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2030, 0x2039, 0x203A, 0x20AC, 0x2122]);
        return list.ToArray();
    }

    /// <summary>Loads the fonts; needs an open window (the glyph atlases are GPU textures).</summary>
    public static RaylibFonts Load(Log log, IEnumerable<string>? fontRoots = null)
    {
        var faces = SystemFontFinder.Find(fontRoots ?? SystemFontFinder.DefaultRoots);
        if (faces is null)
        {
            log.Warning("No DejaVu, Liberation or Noto font was found under /usr/share/fonts; text uses the built-in font, which lacks accented letters.");
            return new RaylibFonts(GetFontDefault(), null, null, owned: false);
        }

        var codepoints = Codepoints();
        var regular = LoadFace(faces.Regular, codepoints, log);
        if (regular is null)
        {
            log.Warning($"The font '{faces.Regular}' could not be loaded; text uses the built-in font.");
            return new RaylibFonts(GetFontDefault(), null, null, owned: false);
        }
        var bold = faces.Bold is null ? null : LoadFace(faces.Bold, codepoints, log);
        var italic = faces.Italic is null ? null : LoadFace(faces.Italic, codepoints, log);
        log.Info($"Text font: {faces.Family} ({faces.Regular}){(bold is null ? ", bold faked" : "")}.");
        return new RaylibFonts(regular.Value, bold, italic, owned: true);
    }

    private static Font? LoadFace(string path, int[] codepoints, Log log)
    {
        var font = LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (!IsFontValid(font) || font.Texture.Id == GetFontDefault().Texture.Id)
        {
            log.Warning($"The font face '{path}' could not be loaded; it is left out.");
            return null;
        }
        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    public void Dispose()
    {
        if (!_owned) return;
        UnloadFont(Regular);
        if (Bold is { } b) UnloadFont(b);
        if (Italic is { } i) UnloadFont(i);
    }
}
