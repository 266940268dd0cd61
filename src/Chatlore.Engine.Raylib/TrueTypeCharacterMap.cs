using System.Buffers.Binary;

namespace Chatlore.Engine.Raylib;

/// <summary>
/// Which characters a TrueType font has a glyph for, read from its character map ('cmap' table): the Unicode
/// subtable in format 12 (every plane) or else format 4 (the basic plane). Kept as sorted ranges of code points, so
/// asking costs a binary search and a font with tens of thousands of characters costs a few kilobytes.
/// </summary>
public sealed class TrueTypeCharacterMap
{
    private readonly int[] _starts;
    private readonly int[] _ends;

    private TrueTypeCharacterMap(List<(int Start, int End)> ranges)
    {
        ranges.Sort((a, b) => a.Start.CompareTo(b.Start));
        var merged = new List<(int Start, int End)>(ranges.Count);
        foreach (var r in ranges)
        {
            if (merged.Count > 0 && r.Start <= merged[^1].End + 1) merged[^1] = (merged[^1].Start, Math.Max(merged[^1].End, r.End));
            else merged.Add(r);
        }
        _starts = merged.Select(r => r.Start).ToArray();
        _ends = merged.Select(r => r.End).ToArray();
    }

    /// <summary>How many characters the font has.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _starts.Length; i++) n += _ends[i] - _starts[i] + 1;
            return n;
        }
    }

    public bool Contains(int codepoint)
    {
        int lo = 0, hi = _starts.Length - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >>> 1;
            if (codepoint < _starts[mid]) hi = mid - 1;
            else if (codepoint > _ends[mid]) lo = mid + 1;
            else return true;
        }
        return false;
    }

    /// <summary>Reads the map of a TrueType file's bytes; null when the file has no Unicode map we can read (or is no TrueType file).</summary>
    public static TrueTypeCharacterMap? Read(ReadOnlySpan<byte> font)
    {
        try
        {
            return ReadOrThrow(font);
        }
        catch (ArgumentOutOfRangeException)
        {
            // Offsets that point past the end: a damaged file.
            return null;
        }
    }

    private static TrueTypeCharacterMap? ReadOrThrow(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return null;
        var tables = U16(font, 4);
        var cmap = -1;
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + 16 * i;
            if (font.Slice(record, 4).SequenceEqual("cmap"u8)) cmap = (int)U32(font, record + 8);
        }
        if (cmap < 0) return null;

        int format12 = -1, format4 = -1;
        var subtables = U16(font, cmap + 2);
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + 8 * i;
            var (platform, encoding) = (U16(font, record), U16(font, record + 2));
            var offset = cmap + (int)U32(font, record + 4);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            var format = U16(font, offset);
            if (format == 12 && format12 < 0) format12 = offset;
            else if (format == 4 && format4 < 0) format4 = offset;
        }
        if (format12 >= 0) return new TrueTypeCharacterMap(Format12(font, format12));
        if (format4 >= 0) return new TrueTypeCharacterMap(Format4(font, format4));
        return null;
    }

    private static List<(int, int)> Format12(ReadOnlySpan<byte> font, int table)
    {
        var groups = (int)U32(font, table + 12);
        var ranges = new List<(int, int)>(groups);
        for (var g = 0; g < groups; g++)
        {
            var at = table + 16 + 12 * g;
            var (start, end, glyph) = ((int)U32(font, at), (int)U32(font, at + 4), U32(font, at + 8));
            // Glyph 0 is the font's own "missing" box: a character mapped to it is one the font lacks.
            if (glyph == 0) start++;
            if (start <= end) ranges.Add((start, Math.Min(end, 0x10FFFF)));
        }
        return ranges;
    }

    private static List<(int, int)> Format4(ReadOnlySpan<byte> font, int table)
    {
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        var ranges = new List<(int, int)>();
        for (var s = 0; s < segments; s++)
        {
            var (start, end) = (U16(font, starts + 2 * s), U16(font, ends + 2 * s));
            var delta = U16(font, deltas + 2 * s);
            var rangeOffsetAt = rangeOffsets + 2 * s;
            var rangeOffset = U16(font, rangeOffsetAt);
            var runStart = -1;
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    glyph = U16(font, rangeOffsetAt + rangeOffset + 2 * (c - start));
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0 && runStart < 0) runStart = c;
                else if (glyph == 0 && runStart >= 0)
                {
                    ranges.Add((runStart, c - 1));
                    runStart = -1;
                }
            }
            if (runStart >= 0) ranges.Add((runStart, Math.Min(end, 0xFFFE)));
        }
        return ranges;
    }

    private static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));
}
