namespace Kiln;

/// <summary>A sequence of random numbers that is the same for the same seed on every machine.</summary>
public sealed class RandomStream(long seed)
{
    private ulong _state = (ulong)seed;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)((1 << 24) - 1);

    public Vector2 OnCircle => Vector2.UnitX.Rotated(Range(0f, 360f));

    public Vector3 OnSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            return new Vector3(OnCircle * MathF.Sqrt(1f - z * z), z);
        }
    }

    public Vector3 InsideSphere => OnSphere * MathF.Cbrt(Value);

    /// <summary>Both ends are included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>The upper bound is excluded; an empty range gives <paramref name="min"/>.</summary>
    public int Range(int min, int max) =>
        max <= min ? min : (int)(min + (long)((Next() >> 32) * (ulong)((long)max - min) >> 32));

    // SplitMix64: neighbouring seeds give unrelated streams.
    private ulong Next()
    {
        var bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
