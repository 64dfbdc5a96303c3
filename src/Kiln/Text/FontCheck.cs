namespace Kiln;

/// <summary>
/// Refuses a font that cannot draw the game's texts. A rasteriser takes a cut-off or glyphless font without a word, and
/// shows every text in it as nothing at all.
/// </summary>
internal static class FontCheck
{
    /// <summary>What the game's texts are written with: the digits, the letters and the punctuation of ASCII.</summary>
    private static readonly int[] Written = [.. Enumerable.Range('!', '~' - '!' + 1)];

    /// <summary>Throws unless every table that the directory lists lies inside the file, and the header is one.</summary>
    public static void RequireWhole(FontTable file, int length)
    {
        const int headerMark = 0x5F0F3CF5;
        for (var i = 0; i < file.U16(4); i++)
        {
            var (start, size) = (file.I32(20 + 16 * i), file.I32(24 + 16 * i));
            if (start < 0 || size < 0 || (long)start + size > length)
                throw new InvalidDataException(
                    $"The font is cut off: its table '{file.TagAt(12 + 16 * i)}' runs past the end of the file."
                );
        }
        if (Require(file, "head"u8) is var head && (head.I32(12) != headerMark || head.U16(18) is < 16 or > 16384))
            throw new InvalidDataException("The font's header is damaged.");
    }

    /// <summary>Throws unless each character of <see cref="Written"/> has an advance and an outline, and a space an advance.</summary>
    public static void RequireOutlines(FontTable file, FontMetrics metrics)
    {
        var outlines = new Outlines(file, metrics);
        var missing = Written.Where(code => !outlines.Draws(metrics.GlyphOf(code))).ToArray();
        if (metrics.GlyphOf(' ') is var space && (space >= outlines.GlyphCount || metrics.Advance(space) <= 0))
            missing = [' ', .. missing];
        if (missing.Length > 0)
            throw new InvalidDataException(
                $"The font cannot draw {missing.Length} of the characters that texts are written with: "
                    + string.Join(" ", missing.Take(12).Select(code => code == ' ' ? "space" : $"{(char)code}"))
                    + (missing.Length > 12 ? $" and {missing.Length - 12} more." : ".")
            );
    }

    /// <summary>Reads a glyph's outline as far as a rasteriser must, to tell that it is all there and draws something.</summary>
    private readonly struct Outlines(FontTable file, FontMetrics metrics)
    {
        // A glyph made of others may be made of glyphs made of others, but not for ever.
        private const int MaxNesting = 8;

        private readonly bool _longPlaces = Require(file, "head"u8).I16(50) != 0;
        private readonly FontTable _places = Require(file, "loca"u8);
        private readonly FontTable _glyphs = Require(file, "glyf"u8);
        private readonly int _glyphsLength = file.LengthOf("glyf"u8);

        public int GlyphCount { get; } = Require(file, "maxp"u8).U16(4);

        public bool Draws(int glyph) => glyph > 0 && metrics.Advance(glyph) > 0 && HasOutline(glyph, 0);

        private bool HasOutline(int glyph, int nesting)
        {
            if (glyph >= GlyphCount || nesting > MaxNesting)
                return false;
            var (from, to) = _longPlaces
                ? (_places.I32(4 * glyph), _places.I32(4 * glyph + 4))
                : (2 * _places.U16(2 * glyph), 2 * _places.U16(2 * glyph + 2));
            // A header of 10 bytes comes first: the number of contours, or -1 for a glyph made of others.
            if (from < 0 || to - from <= 10 || to > _glyphsLength)
                return false;
            var outline = _glyphs.At(from);
            var contours = outline.I16(0);
            return contours < 0
                ? PartsHaveOutlines(outline, to - from, nesting)
                : IsWhole(outline, to - from, contours);
        }

        // The end points of the contours, the instructions, a flag for each point, then its two coordinates.
        private static bool IsWhole(FontTable outline, int length, int contours)
        {
            var at = 10 + 2 * contours;
            if (contours == 0 || at + 2 > length)
                return false;
            var points = outline.U16(at - 2) + 1;
            at += 2 + outline.U16(at);
            int xBytes = 0,
                yBytes = 0;
            for (var point = 0; point < points; )
            {
                if (at >= length)
                    return false;
                var flags = outline.At(at++).U8(0);
                var repeats = 1;
                if ((flags & 8) != 0 && at < length)
                    repeats += outline.At(at++).U8(0);
                xBytes += repeats * CoordinateBytes(flags, isByte: 2, isSame: 16);
                yBytes += repeats * CoordinateBytes(flags, isByte: 4, isSame: 32);
                point += repeats;
            }
            return points > 2 && at + xBytes + yBytes <= length;

            static int CoordinateBytes(int flags, int isByte, int isSame) =>
                (flags & isByte) != 0 ? 1
                : (flags & isSame) != 0 ? 0
                : 2;
        }

        // Each part: its flags, its glyph, a move of two words or two bytes, and a scale of none to four words.
        private bool PartsHaveOutlines(FontTable outline, int length, int nesting)
        {
            const int moreParts = 0x20;
            int flags;
            var at = 10;
            do
            {
                if (at + 4 > length)
                    return false;
                flags = outline.U16(at);
                if (!HasOutline(outline.U16(at + 2), nesting + 1))
                    return false;
                at += 4 + ((flags & 1) != 0 ? 4 : 2);
                at +=
                    (flags & 8) != 0 ? 2
                    : (flags & 0x40) != 0 ? 4
                    : (flags & 0x80) != 0 ? 8
                    : 0;
            } while ((flags & moreParts) != 0);
            return at <= length;
        }
    }

    private static FontTable Require(FontTable file, ReadOnlySpan<byte> tag) =>
        file.Find(tag) ?? throw new InvalidDataException("Not a TrueType font.");
}
