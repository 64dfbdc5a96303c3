namespace Kiln;

/// <summary>
/// A rendered clip: its samples, left and right in turn, and whether a long tune keeps only every second frame. A tune is
/// handed over while the rest of it is still being rendered: until then only its first frames can be played, and its
/// last few, which the start reads back.
/// </summary>
internal sealed class Recording
{
    public static readonly Recording Silence = new([]);

    private volatile int _readyFrames;

    public Recording(short[] samples)
    {
        Samples = samples;
        Frames = _readyFrames = samples.Length / 2;
    }

    /// <param name="frames">The frames at the mixer's rate. Of an odd number, the last is a kept one.</param>
    public Recording(short[] halved, int frames, int readyFrames)
    {
        Samples = halved;
        IsHalved = true;
        Frames = frames;
        _readyFrames = readyFrames;
    }

    public short[] Samples { get; }

    public bool IsHalved { get; }

    /// <summary>In frames at the mixer's rate.</summary>
    public int Frames { get; }

    /// <summary>The frames from the start that can be played; all of them once the rendering is done.</summary>
    public int ReadyFrames
    {
        get => _readyFrames;
        set => _readyFrames = value;
    }

    /// <summary>The frame at the mixer's rate, which for a halved tune is rebuilt from its kept neighbours.</summary>
    public Vector2 At(int frame)
    {
        if (!IsHalved)
            return new Vector2(Samples[2 * frame], Samples[2 * frame + 1]);
        int kept = frame / 2;
        return frame % 2 == 0 ? new Vector2(Samples[2 * kept], Samples[2 * kept + 1]) : HalfRate.Between(Samples, kept);
    }
}
