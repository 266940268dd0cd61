using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Chatlore.Engine.Raylib;

/// <summary>
/// The fonts text is drawn and measured with: a system TrueType family whose glyphs are rasterised at one base size
/// as text first needs them, with the other installed fonts (opened only when a character needs one) for what the
/// family lacks; or Raylib's built-in font when no family is installed. Measuring and drawing walk the same glyphs, so
/// layout matches what is shown for every character. A character no installed font has draws as one replacement glyph.
/// A missing bold face is faked by the renderer; a missing italic face falls back to the regular one.
/// </summary>
public sealed class RaylibFonts : IDisposable
{
    /// <summary>Glyphs are rasterised at this size and scaled down (bilinear) when drawn.</summary>
    public const int BaseSize = 64;

    private const int Replacement = 0xFFFD;
    private const int Regular = 0, Bold = 1, Italic = 2;

    private readonly Log _log;
    private readonly GlyphAtlas _atlas = new();
    private readonly FontFace?[] _styles;
    private readonly IReadOnlyList<string> _fallbackFiles;
    private readonly List<FontFace> _fallbacks = new();
    private int _fallbacksOpened;
    private readonly Dictionary<int, (FontFace Face, Glyph Glyph)>[] _glyphs = [new(), new(), new()];

    private string? _italicFile;

    private RaylibFonts(Log log, FontFace? regular, FontFace? bold, string? italicFile, IReadOnlyList<string> fallbackFiles)
    {
        _log = log;
        _styles = [regular, bold, null];
        _italicFile = italicFile;
        _fallbackFiles = fallbackFiles;
    }

    /// <summary>False when text uses Raylib's built-in font (no TrueType family is installed).</summary>
    public bool TrueType => _styles[Regular] is not null;

    /// <summary>The renderer draws bold twice, shifted, when the family has no bold face.</summary>
    public bool FakesBold => _styles[Bold] is null;

    /// <summary>Space between glyphs in pixels at a font size; the built-in font needs some, TrueType fonts none.</summary>
    public float SpacingFor(float fontSize) => TrueType ? 0f : fontSize / 10f;

    /// <summary>Finds the fonts; the glyph atlas is made with the first glyph, which needs an open window (it is a GPU texture).</summary>
    public static RaylibFonts Load(Log log, IEnumerable<string>? fontRoots = null)
    {
        var faces = SystemFontFinder.Find(fontRoots ?? SystemFontFinder.DefaultRoots);
        if (faces is null)
        {
            log.Warning("No DejaVu, Liberation or Noto font was found under /usr/share/fonts; text uses the built-in font, which lacks accented letters.");
            return new RaylibFonts(log, null, null, null, []);
        }
        var regular = FontFace.Open(faces.Regular, log);
        if (regular is null)
        {
            log.Warning($"The font '{faces.Regular}' could not be loaded; text uses the built-in font.");
            return new RaylibFonts(log, null, null, null, []);
        }
        var bold = faces.Bold is null ? null : FontFace.Open(faces.Bold, log);
        log.Info($"Text font: {faces.Family} ({faces.Regular}){(bold is null ? ", bold faked" : "")}; "
                 + (faces.Fallbacks.Count == 0 ? "no other font for characters it lacks." : $"characters it lacks from {string.Join(", ", faces.Fallbacks)}."));
        // The italic face is read when italic text first needs it: most screens never show any.
        return new RaylibFonts(log, regular, bold, faces.Italic, faces.Fallbacks);
    }

    /// <summary>
    /// The face that draws a character in a style, and the character it draws there (the replacement character when no
    /// font has it): the style's face, else the regular face, else the first fallback font that has it.
    /// </summary>
    public (FontFace Face, int Codepoint) FaceFor(int codepoint, bool bold, bool italic)
    {
        var regular = _styles[Regular] ?? throw new InvalidOperationException("The built-in font has no faces.");
        var style = Style(StyleOf(bold, italic));
        if (style is not null && style.Has(codepoint)) return (style, codepoint);
        if (regular.Has(codepoint)) return (regular, codepoint);
        for (var i = 0; OpenFallback(i) is { } fallback; i++)
            if (fallback.Has(codepoint)) return (fallback, codepoint);
        _log.Warning($"The character U+{codepoint:X4} is in none of the installed fonts; it is drawn as a replacement mark.");
        if (regular.Has(Replacement)) return (regular, Replacement);
        return (regular, '?');
    }

    /// <summary>The width of one line of text as <see cref="Draw"/> draws it.</summary>
    public float MeasureWidth(string text, float fontSize, bool bold)
    {
        if (!TrueType) return MeasureTextEx(GetFontDefault(), text, fontSize, SpacingFor(fontSize)).X;
        var scale = fontSize / BaseSize;
        var width = 0f;
        for (var i = 0; i < text.Length;)
            width += GlyphAt(text, ref i, bold, false).Glyph.Advance * scale;
        return width;
    }

    /// <summary>Draws one line of text with the top of its glyph box at <paramref name="top"/>.</summary>
    public void Draw(string text, Vector2 top, float fontSize, Raylib_cs.Color tint, bool bold, bool italic)
    {
        if (!TrueType)
        {
            DrawTextEx(GetFontDefault(), text, top, fontSize, SpacingFor(fontSize), tint);
            return;
        }
        var scale = fontSize / BaseSize;
        var x = top.X;
        for (var i = 0; i < text.Length;)
        {
            var (_, glyph) = GlyphAt(text, ref i, bold, italic);
            if (glyph.Page >= 0)
            {
                var s = glyph.Source;
                var dest = new Rectangle(x + (glyph.OffsetX - GlyphAtlas.Padding) * scale, top.Y + (glyph.OffsetY - GlyphAtlas.Padding) * scale,
                    s.Width * scale, s.Height * scale);
                DrawTexturePro(_atlas.Page(glyph.Page), s, dest, Vector2.Zero, 0, tint);
            }
            x += glyph.Advance * scale;
        }
    }

    /// <summary>The glyph of the character at <paramref name="index"/>, which it moves past (a pair of surrogates is one character).</summary>
    private (FontFace Face, Glyph Glyph) GlyphAt(string text, ref int index, bool bold, bool italic)
    {
        Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var used);
        index += used;
        var codepoint = rune.Value;
        // A tab stands for a space; other control characters (a stray line break) take no room and draw nothing.
        if (codepoint == '\t') codepoint = ' ';
        else if (Rune.IsControl(rune)) return (_styles[Regular]!, default);

        var style = StyleOf(bold, italic);
        var table = _glyphs[style];
        if (table.TryGetValue(codepoint, out var known)) return known;
        var (face, drawn) = FaceFor(codepoint, bold, italic);
        var found = (face, face.GlyphFor(drawn, _atlas));
        table[codepoint] = found;
        return found;
    }

    private static int StyleOf(bool bold, bool italic) => bold ? Bold : italic ? Italic : Regular;

    /// <summary>The face of a style; the italic one is opened the first time it is asked for.</summary>
    private FontFace? Style(int style)
    {
        if (style == Italic && _italicFile is { } file)
        {
            _italicFile = null;
            _styles[Italic] = FontFace.Open(file, _log);
        }
        return _styles[style];
    }

    /// <summary>The <paramref name="index"/>th fallback font that could be read, opening the next files as needed; null past the last.</summary>
    private FontFace? OpenFallback(int index)
    {
        while (_fallbacks.Count <= index && _fallbacksOpened < _fallbackFiles.Count)
            if (FontFace.Open(_fallbackFiles[_fallbacksOpened++], _log) is { } face) _fallbacks.Add(face);
        return index < _fallbacks.Count ? _fallbacks[index] : null;
    }

    public void Dispose() => _atlas.Dispose();
}
