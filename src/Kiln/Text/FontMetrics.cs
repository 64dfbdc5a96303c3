/*
 * Decodes a font's bytes once, in the constructor, into a character map and a few tables, then
 * answers glyph, advance and kerning lookups from them, lengths as fractions of an em. The
 * constructor's order matters: the check of the table directory comes before the reads, and the
 * character map before whatever calls GlyphOf.
 */
namespace Kiln;

/// <summary>The measures of a TrueType font, in ems, read without a rasteriser so that every host agrees on them.</summary>
internal sealed class FontMetrics
{
    private readonly Dictionary<int, int> _glyphs = [];
    private readonly FontTable _advances;
    private readonly int _advanceCount;
    private readonly float _em;
    private readonly PairKerning _kerning;

    public FontMetrics(byte[] bytes)
    {
        var file = new FontTable(bytes, 0);
        FontCheck.RequireWhole(file, bytes.Length);
        _em = Require(file, "head"u8).U16(18);
        _advanceCount = Require(file, "hhea"u8).U16(34);
        _advances = Require(file, "hmtx"u8);
        _kerning = new PairKerning(file.Find("GPOS"u8));
        ReadCharacterMap(Require(file, "cmap"u8));

        // The capital H is measured, since fonts do not all state their capital height truthfully.
        var places = Require(file, "loca"u8);
        var h = GlyphOf('H');
        // A 16-bit place is stored halved, hence the doubling. Bytes 8 and 9 of the outline hold
        // the top of the glyph's box: 700 in an em of 1000 gives 0.7.
        var outline = Require(file, "head"u8).I16(50) == 0 ? 2 * places.U16(2 * h) : places.I32(4 * h);
        CapHeight = Require(file, "glyf"u8).At(outline).I16(8) / _em;
        FontCheck.RequireOutlines(file, this);
    }

    public float CapHeight { get; }

    /// <summary>0 when the font lacks the character.</summary>
    public int GlyphOf(int codePoint) => _glyphs.GetValueOrDefault(codePoint);

    /// <summary>
    /// Glyphs past the last listed advance share it: with 3 advances, glyph 7 reads entry 2, at
    /// byte 8.
    /// </summary>
    public float Advance(int glyph) => _advances.U16(4 * Math.Min(glyph, _advanceCount - 1)) / _em;

    public float Kerning(int left, int right) => _kerning.Between(left, right) / _em;

    private static FontTable Require(FontTable file, ReadOnlySpan<byte> tag) =>
        file.Find(tag) ?? throw new InvalidDataException("Not a TrueType font.");

    private void ReadCharacterMap(FontTable maps)
    {
        const int segmentFormat = 4;
        for (var i = 0; i < maps.U16(2); i++)
        {
            var map = maps.At(maps.I32(8 + 8 * i));
            if (map.U16(0) != segmentFormat)
                continue;
            var column = map.U16(6);
            for (var at = 0; at < column; at += 2)
            {
                int last = map.U16(14 + at),
                    first = map.U16(16 + column + at),
                    delta = map.U16(16 + 2 * column + at);
                var list = 16 + 3 * column + at;
                for (var code = first; code <= last && code != 0xFFFF; code++)
                {
                    // A list offset counts from its own position in the file, and 0 means the code
                    // itself is the base. The sum wraps at 16 bits: code 65 with delta 65500 gives
                    // glyph 29.
                    var glyph = map.U16(list) == 0 ? code : map.At(list).Follow(0).U16(2 * (code - first));
                    if (glyph != 0)
                        _glyphs[code] = (glyph + delta) & 0xFFFF;
                }
            }
            return;
        }
        throw new InvalidDataException("The font has no Unicode character map.");
    }
}
