/// <summary>Marsaglia's 32-bit generator, for draws that follow from a seed of their own. A state of 0 stays 0.</summary>
public struct Xorshift32(uint state)
{
    private uint _state = state;

    /// <summary>A generator one step on from the seed, so that the first draw is not the seed itself.</summary>
    public static Xorshift32 Seeded(uint seed) => new(Step(seed));

    /// <summary>From 0 to just below <paramref name="count"/>.</summary>
    public int NextIndex(int count) => (int)((Next() * (ulong)count) >> 32);

    /// <summary>From 0 to just below 1.</summary>
    public float NextFraction() => BitConverter.UInt32BitsToSingle(0x3F800000 | (Next() >> 9)) - 1f;

    private static uint Step(uint x)
    {
        x ^= x << 13;
        x ^= x >> 17;
        return x ^ (x << 5);
    }

    private uint Next()
    {
        var drawn = _state;
        _state = Step(drawn);
        return drawn;
    }
}
