/*
 * Collects the pair tables of the positioning data up front, then searches them on demand for how
 * much to change the left glyph's advance before a given right glyph. The first table with an
 * answer wins, so file order counts. Answers, including 0 for no adjustment, are cached, so a
 * lookup also writes to the object.
 */
namespace Kiln;

/// <summary>The pair adjustments of a font's positioning table, in font units.</summary>
internal sealed class PairKerning
{
    private const int PairLookup = 2;
    private const int ExtensionLookup = 9;
    private const int AdvanceField = 4;

    private readonly List<FontTable> _tables = [];
    private readonly Dictionary<int, int> _known = [];

    public PairKerning(FontTable? positioning)
    {
        if (positioning?.Follow(8) is not { } lookups)
            return;
        for (var i = 0; i < lookups.U16(0); i++)
        {
            var lookup = lookups.Follow(2 + 2 * i);
            for (var j = 0; j < lookup.U16(4); j++)
            {
                var table = lookup.Follow(6 + 2 * j);
                if (lookup.U16(0) == PairLookup)
                    _tables.Add(table);
                else if (lookup.U16(0) == ExtensionLookup && table.U16(2) == PairLookup)
                    _tables.Add(table.At(table.I32(4)));
            }
        }
    }

    public int Between(int left, int right)
    {
        var pair = left << 16 | right;
        if (_known.TryGetValue(pair, out var known))
            return known;
        foreach (var table in _tables)
            if (Look(table, left, right) is { } found)
                return _known[pair] = found;
        return _known[pair] = 0;
    }

    private static int? Look(FontTable table, int left, int right)
    {
        var index = CoverageIndex(table.Follow(2), left);
        var fields = table.U16(4);
        if (index < 0 || (fields & AdvanceField) == 0)
            return null;
        // Each set bit stands for one 16-bit value, stored in bit order. Fields of 5 with no
        // second set make a record of 4 bytes with the advance at byte 2.
        var recordSize = 2 * (int.PopCount(fields) + int.PopCount(table.U16(6)));
        var advanceAt = 2 * int.PopCount(fields & (AdvanceField - 1));

        if (table.U16(0) == 2)
        {
            // The cells form a grid, a row for each left class: left class 2, right class 3 and 5
            // right classes give cell 13. A cell of 0 still counts as an answer and ends the
            // search.
            var cell = ClassOf(table.Follow(8), left) * table.U16(14) + ClassOf(table.Follow(10), right);
            return table.I16(16 + cell * recordSize + advanceAt);
        }
        var pairs = table.Follow(10 + 2 * index);
        for (int i = 0, at = 2; i < pairs.U16(0); i++, at += 2 + recordSize)
            if (pairs.U16(at) == right)
                return pairs.I16(at + 2 + advanceAt);
        return null;
    }

    private static int CoverageIndex(FontTable coverage, int glyph)
    {
        if (coverage.U16(0) == 2)
            return FindRange(coverage, glyph) is { } range ? range.U16(4) + glyph - range.U16(0) : -1;
        for (var i = 0; i < coverage.U16(2); i++)
            if (coverage.U16(4 + 2 * i) == glyph)
                return i;
        return -1;
    }

    private static int ClassOf(FontTable classes, int glyph)
    {
        if (classes.U16(0) == 2)
            return FindRange(classes, glyph)?.U16(4) ?? 0;
        var index = glyph - classes.U16(2);
        return index >= 0 && index < classes.U16(4) ? classes.U16(6 + 2 * index) : 0;
    }

    /// <summary>
    /// Coverage and class tables share this record: first glyph, last glyph, then a number. For
    /// coverage, that number is the index of the first glyph, so glyph 12 in a range from 10 with
    /// number 5 has index 7.
    /// </summary>
    private static FontTable? FindRange(FontTable ranges, int glyph)
    {
        for (var i = 0; i < ranges.U16(2); i++)
            if (glyph >= ranges.U16(4 + 6 * i) && glyph <= ranges.U16(6 + 6 * i))
                return ranges.At(4 + 6 * i);
        return null;
    }
}
