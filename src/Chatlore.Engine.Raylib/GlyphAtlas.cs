using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Chatlore.Engine.Raylib;

/// <summary>
/// GPU pages that glyph pictures are added to as text first needs them, packed in rows. Each glyph keeps a clear
/// border, so the bilinear filter never pulls in a neighbour's edge. A full page opens another. The first page is a
/// small one, which holds what the opening screens need at a quarter of a full page's memory; later pages are full.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    public const int PageSize = 1024;
    public const int FirstPageSize = 512;
    /// <summary>Clear pixels around each glyph, drawn with it so its edges fade out as the filter expects.</summary>
    public const int Padding = 4;

    private const int ClearBandRows = 32;

    private readonly List<Texture2D> _pages = new();
    private int _x, _y, _rowHeight;

    public int PageCount => _pages.Count;

    public Texture2D Page(int index) => _pages[index];

    /// <summary>
    /// Copies a glyph's coverage (one byte a pixel, <paramref name="width"/> × <paramref name="height"/>) into the atlas;
    /// returns its page and its rectangle there including the border.
    /// </summary>
    public (int Page, Rectangle Source) Add(byte* coverage, int width, int height)
    {
        // Even widths keep every uploaded row a whole number of 4-byte words (two bytes a pixel).
        var boxW = (width + 2 * Padding + 1) & ~1;
        var boxH = height + 2 * Padding;
        if (boxW > PageSize || boxH > PageSize) throw new ArgumentException($"A glyph of {width}×{height} pixels does not fit an atlas page.");
        var size = _pages.Count == 0 ? 0 : _pages[^1].Width;
        if (_pages.Count == 0 || _x + boxW > size)
        {
            _x = 0;
            _y += _rowHeight;
            _rowHeight = 0;
        }
        if (_pages.Count == 0 || _y + boxH > size || boxW > size)
            OpenPage(_pages.Count == 0 && boxW <= FirstPageSize && boxH <= FirstPageSize ? FirstPageSize : PageSize);

        var pixels = new byte[boxW * boxH * 2];
        for (var row = 0; row < height; row++)
            for (var col = 0; col < width; col++)
            {
                var at = ((row + Padding) * boxW + col + Padding) * 2;
                pixels[at] = 255;
                pixels[at + 1] = coverage[row * width + col];
            }
        var source = new Rectangle(_x, _y, boxW, boxH);
        UpdateTextureRec(_pages[^1], source, pixels);
        _x += boxW;
        _rowHeight = Math.Max(_rowHeight, boxH);
        return (_pages.Count - 1, source);
    }

    private void OpenPage(int size)
    {
        var id = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedGrayAlpha, 1);
        if (id == 0) throw new InvalidOperationException("A glyph atlas page could not be made on the GPU.");
        var page = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        // A clear page (white, no alpha), two bytes a pixel as the glyphs are, uploaded a band at a time: a whole
        // page's pixels at once would be 2 MB held for nothing.
        var band = new byte[size * ClearBandRows * 2];
        for (var i = 0; i < band.Length; i += 2) band[i] = 255;
        for (var y = 0; y < size; y += ClearBandRows) UpdateTextureRec(page, new Rectangle(0, y, size, ClearBandRows), band);
        SetTextureFilter(page, TextureFilter.Bilinear);
        _pages.Add(page);
        (_x, _y, _rowHeight) = (0, 0, 0);
    }

    public void Dispose()
    {
        foreach (var page in _pages) UnloadTexture(page);
        _pages.Clear();
    }
}
