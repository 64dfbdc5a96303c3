namespace Kiln;

/// <summary>A prefix code as a JPG file states it: how many codes have 1, 2, ... 16 bits, and their symbols in order.</summary>
internal sealed record JpgCodeTable(byte[] CountByLength, byte[] Symbols)
{
    public const int MaxLength = 16;

    /// <summary>A table of a fixed shape that gives the short codes to the symbols that occur most.</summary>
    public static JpgCodeTable Ranking(IEnumerable<byte> occurrences)
    {
        byte[] symbols =
        [
            .. occurrences
                .CountBy(symbol => symbol)
                .OrderByDescending(entry => entry.Value)
                .ThenBy(entry => entry.Key)
                .Select(entry => entry.Key),
        ];
        byte[] counts = [0, 1, 2, 3, 4, 4, 4, 8, 0, 16, 0, 214, 0, 0, 0, 0];
        for (int length = 0, left = symbols.Length; length < MaxLength; length++)
            left -= counts[length] = (byte)Math.Min(counts[length], left);
        return new JpgCodeTable(counts, symbols);
    }

    /// <summary>The code of each symbol, by symbol.</summary>
    public (int Bits, int Length)[] Codes()
    {
        var codes = new (int, int)[256];
        for (int length = 1, code = 0, index = 0; length <= MaxLength; length++, code <<= 1)
        {
            for (var i = 0; i < CountByLength[length - 1]; i++)
                codes[Symbols[index++]] = (code++, length);
        }
        return codes;
    }

    public byte ReadSymbol(JpgBitReader reader)
    {
        // The rank counts from the first code of the present length.
        int rank = 0,
            shorter = 0;
        foreach (var count in CountByLength)
        {
            rank = rank * 2 + reader.ReadBits(1);
            if (rank < count)
                return Symbols[shorter + rank];
            rank -= count;
            shorter += count;
        }
        throw new InvalidDataException("Unknown code.");
    }
}
