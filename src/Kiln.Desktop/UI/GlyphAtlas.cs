using Raylib_cs;
using SkiaSharp;

namespace Kiln.Desktop;

/// <summary>The distance fields of the glyphs shown so far, packed into pages in rows.</summary>
internal sealed class GlyphAtlas : IDisposable
{
    /// <summary>How far from a glyph's edge the field reaches, in ems. Outlines cannot be wider.</summary>
    public const float Reach = 0.28f;

    private const int Em = 72;
    private const int PageSize = 1024;

    private readonly Dictionary<Font, SKFont> _fonts = [];
    private readonly Dictionary<(Font, int), Cell?> _cells = [];
    private readonly List<uint> _pages = [];
    private int _x;
    private int _y;
    private int _rowHeight;

    /// <summary>Null for a glyph that draws nothing.</summary>
    public Cell? Find(Font font, int glyph) =>
        _cells.TryGetValue((font, glyph), out var cell) ? cell : _cells[(font, glyph)] = Add(font, glyph);

    public void Dispose()
    {
        _pages.ForEach(Rlgl.UnloadTexture);
        foreach (var font in _fonts.Values)
            font.Dispose();
    }

    private unsafe Cell? Add(Font font, int glyph)
    {
        using var outline = font.Bytes.Length == 0 ? null : Outlines(font).GetGlyphPath((ushort)glyph);
        if (outline is not { IsEmpty: false })
            return null;
        var ink = outline.Bounds;
        var area = SKRectI.Ceiling(SKRect.Inflate(ink, Reach * Em + 1, Reach * Em + 1), outwards: true);
        MakeRoom(area.Width, area.Height);
        fixed (Half* field = DistanceField.Of(outline, area, Em))
            Rlgl.UpdateTexture(_pages[^1], _x, _y, area.Width, area.Height, PixelFormat.UncompressedR16, field);

        var pen = new Vector2(_x - area.Left, _y - area.Top) / PageSize;
        _x += area.Width;
        _rowHeight = Math.Max(_rowHeight, area.Height);
        return new Cell(_pages[^1], new Rect(ink.Left / Em, -ink.Bottom / Em, ink.Width / Em, ink.Height / Em), pen);
    }

    private void MakeRoom(int width, int height)
    {
        if (_x + width > PageSize)
            (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0);
        if (_pages.Count > 0 && _y + height <= PageSize)
            return;
        _pages.Add(GlTextures.Load([], PageSize, PageSize, PixelFormat.UncompressedR16));
        (_x, _y, _rowHeight) = (0, 0, 0);
    }

    private SKFont Outlines(Font font)
    {
        if (_fonts.TryGetValue(font, out var known))
            return known;
        using var data = SKData.CreateCopy(font.Bytes);
        return _fonts[font] = new SKFont(SKTypeface.FromData(data), Em) { Hinting = SKFontHinting.None };
    }

    /// <param name="Ink">What the glyph covers, in ems from the pen.</param>
    /// <param name="Pen">Where the pen is in the page.</param>
    public readonly record struct Cell(uint Page, Rect Ink, Vector2 Pen)
    {
        /// <summary>The texture coordinates of an area given in ems from the pen.</summary>
        public Rect InPage(Rect area)
        {
            var scale = new Vector2(Em, -Em) / PageSize;
            return new Rect(Pen + area.Min * scale, area.Size * scale);
        }
    }
}
