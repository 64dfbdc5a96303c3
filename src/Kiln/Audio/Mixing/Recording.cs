namespace Kiln;

/// <summary>A rendered clip: its samples, left and right in turn, and whether a long tune keeps only every second frame.</summary>
internal sealed class Recording(short[] samples, bool isHalved = false)
{
    public static readonly Recording Silence = new([]);

    public short[] Samples { get; } = samples;

    public bool IsHalved { get; } = isHalved;

    /// <summary>In frames at the mixer's rate.</summary>
    public int Frames => IsHalved ? Samples.Length : Samples.Length / 2;

    /// <summary>The frame at the mixer's rate, which for a halved tune is rebuilt from its kept neighbours.</summary>
    public Vector2 At(int frame)
    {
        if (!IsHalved)
            return new Vector2(Samples[2 * frame], Samples[2 * frame + 1]);
        int kept = frame / 2;
        return frame % 2 == 0 ? new Vector2(Samples[2 * kept], Samples[2 * kept + 1]) : HalfRate.Between(Samples, kept);
    }
}
