namespace Kiln;

/// <summary>The arithmetic of a JPG file's blocks of eight by eight samples.</summary>
internal static class JpgBlock
{
    public const int Side = 8;
    public const int Size = Side * Side;

    /// <summary>The places of a block's frequencies in the order in which a file stores them: to and fro along the diagonals.</summary>
    public static readonly int[] ZigZag =
    [
        .. from place in Enumerable.Range(0, Size)
        let diagonal = place / Side + place % Side
        orderby diagonal, diagonal % 2 == 0 ? place % Side : place / Side
        select place,
    ];

    private static readonly float[] Cosines = [.. Enumerable.Range(0, Size).Select(i => Cosine(i / Side, i % Side))];

    /// <summary>Turns samples into frequencies in place, or back.</summary>
    public static void Transform(Span<float> block, bool inverse)
    {
        Span<float> turned = stackalloc float[Size];
        TransformRowsIntoColumns(block, turned, inverse);
        TransformRowsIntoColumns(turned, block, inverse);
    }

    private static void TransformRowsIntoColumns(ReadOnlySpan<float> source, Span<float> target, bool inverse)
    {
        for (var place = 0; place < Size; place++)
        {
            var (output, row) = Math.DivRem(place, Side);
            var sum = 0f;
            for (var input = 0; input < Side; input++)
                sum += source[row * Side + input] * Cosines[inverse ? input * Side + output : output * Side + input];
            target[place] = sum;
        }
    }

    private static float Cosine(int frequency, int sample) =>
        frequency == 0 ? MathF.Sqrt(0.125f) : 0.5f * MathF.Cos((2 * sample + 1) * frequency * MathF.PI / 16f);
}
