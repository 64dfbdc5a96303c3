namespace Kiln;

/// <summary>Writes baseline JPG files with colour at full resolution. Opacity is dropped.</summary>
public static class JpgEncoder
{
    private const byte EndOfBlock = 0x00;
    private const byte SixteenZeros = 0xf0;

    // Brightness, blue difference and red difference, each with the offset that centres it on zero.
    private static readonly Vector4[] Channels =
    [
        new(0.299f, 0.587f, 0.114f, -128f),
        new(-0.168736f, -0.331264f, 0.5f, 0f),
        new(0.5f, -0.418688f, -0.081312f, 0f),
    ];

    // In stored order. The finer a detail, the more coarsely it is kept.
    private static readonly byte[] Steps =
    [
        .. JpgBlock.ZigZag.Select(place => (byte)(4 + 3 * (place / JpgBlock.Side + place % JpgBlock.Side))),
    ];

    /// <summary>Encodes pixels laid out as a texture's, from the bottom row up.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(width, height), ushort.MaxValue);

        var tokens = Tokenise(width, height, pixels);
        var means = JpgCodeTable.Ranking(tokens.Where(token => token.IsMean).Select(token => token.Symbol));
        var details = JpgCodeTable.Ranking(tokens.Where(token => !token.IsMean).Select(token => token.Symbol));
        return
        [
            0xff,
            (byte)JpgMarker.Start,
            .. Segment(JpgMarker.FileFormat, [.. "JFIF\0"u8, 1, 1, 0, 0, 1, 0, 1, 0, 0]),
            .. Segment(JpgMarker.QuantisationTables, [0, .. Steps]),
            .. Segment(
                JpgMarker.BaselineFrame,
                [8, .. Word(height), .. Word(width), 3, 1, 0x11, 0, 2, 0x11, 0, 3, 0x11, 0]
            ),
            .. Segment(JpgMarker.CodeTables, [0x00, .. means.CountByLength, .. means.Symbols]),
            .. Segment(JpgMarker.CodeTables, [0x10, .. details.CountByLength, .. details.Symbols]),
            .. Segment(JpgMarker.Scan, [3, 1, 0, 2, 0, 3, 0, 0, JpgBlock.Size - 1, 0]),
            .. Pack(tokens, means.Codes(), details.Codes()),
            0xff,
            (byte)JpgMarker.End,
        ];
    }

    private static List<Token> Tokenise(int width, int height, ReadOnlySpan<byte> pixels)
    {
        List<Token> tokens = [];
        var lastMeans = new int[Channels.Length];
        var block = new float[JpgBlock.Size];
        for (var top = 0; top < height; top += JpgBlock.Side)
        for (var left = 0; left < width; left += JpgBlock.Side)
        for (var channel = 0; channel < Channels.Length; channel++)
        {
            for (var place = 0; place < JpgBlock.Size; place++)
            {
                // Blocks that stick out of the picture repeat its edge.
                var x = Math.Min(left + place % JpgBlock.Side, width - 1);
                var row = Math.Min(top + place / JpgBlock.Side, height - 1);
                var pixel = pixels[Picture.OffsetFromTop(width, height, x, row)..];
                block[place] = Vector4.Dot(new Vector4(pixel[0], pixel[1], pixel[2], 1f), Channels[channel]);
            }
            JpgBlock.Transform(block, inverse: false);
            AddBlock(tokens, block, ref lastMeans[channel]);
        }
        return tokens;
    }

    private static void AddBlock(List<Token> tokens, float[] frequencies, ref int lastMean)
    {
        var mean = (int)MathF.Round(frequencies[0] / Steps[0]);
        tokens.Add(Token.Of(isMean: true, 0, mean - lastMean));
        lastMean = mean;

        var zeros = 0;
        for (var i = 1; i < JpgBlock.Size; i++)
        {
            var value = (int)MathF.Round(frequencies[JpgBlock.ZigZag[i]] / Steps[i]);
            if (value == 0)
            {
                zeros++;
                continue;
            }
            for (; zeros >= 16; zeros -= 16)
                tokens.Add(new Token(false, SixteenZeros, 0));
            tokens.Add(Token.Of(isMean: false, zeros, value));
            zeros = 0;
        }
        if (zeros > 0)
            tokens.Add(new Token(false, EndOfBlock, 0));
    }

    private static List<byte> Pack(List<Token> tokens, (int, int)[] meanCodes, (int, int)[] detailCodes)
    {
        List<byte> bytes = [];
        int pending = 0,
            pendingCount = 0;
        foreach (var token in tokens)
        {
            var (code, length) = (token.IsMean ? meanCodes : detailCodes)[token.Symbol];
            Write(code, length);
            Write(token.Bits, token.Symbol & 15);
        }
        Write(0x7f, 7);
        return bytes;

        void Write(int bits, int count)
        {
            pending = (pending << count) | (bits & ((1 << count) - 1));
            for (pendingCount += count; pendingCount >= 8; pendingCount -= 8)
            {
                bytes.Add((byte)(pending >> (pendingCount - 8)));
                if (bytes[^1] == 0xff)
                    bytes.Add(0);
            }
        }
    }

    private static byte[] Segment(JpgMarker marker, byte[] data) =>
        [0xff, (byte)marker, .. Word(data.Length + 2), .. data];

    private static byte[] Word(int value) => [(byte)(value >> 8), (byte)value];

    /// <summary>A coded symbol (the zeros skipped and the size of the number after them) and that number's bits.</summary>
    private readonly record struct Token(bool IsMean, byte Symbol, int Bits)
    {
        public static Token Of(bool isMean, int zeros, int value) =>
            new(
                isMean,
                (byte)((zeros << 4) | (32 - int.LeadingZeroCount(Math.Abs(value)))),
                value < 0 ? value - 1 : value
            );
    }
}
