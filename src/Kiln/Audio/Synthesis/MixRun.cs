namespace Kiln;

/// <summary>
/// The sum of a clip's notes through its echo and its room, a stretch at a time from a given frame on. Runs that start
/// at the same frame give the same samples, however their stretches are cut.
/// </summary>
internal sealed class MixRun
{
    public const int STRETCH_FRAMES = 4096;

    private readonly ClipNotes _notes;
    private readonly Echo? _echo;
    private readonly Reverb? _reverb;
    private readonly Vector2[] _stretch = new Vector2[STRETCH_FRAMES];
    private readonly float[] _sends = new float[2 * STRETCH_FRAMES];
    private Vector2 _drift;

    public MixRun(AudioClip clip, ClipNotes notes, int from)
    {
        _notes = notes;
        _echo = clip.HasEcho ? new(clip.EchoBeats * clip.SecondsPerBeat, clip.EchoFeedback) : null;
        _reverb = clip.HasReverb ? new(clip.ReverbSeconds) : null;
        Position = from;
    }

    /// <summary>The frame that the next stretch starts on.</summary>
    public int Position { get; private set; }

    /// <summary>Mixes so many frames, at most a stretch, into room that the next call reuses.</summary>
    public Span<Vector2> Next(int frames)
    {
        Array.Clear(_stretch);
        Array.Clear(_sends);
        Span<Vector2> mix = _stretch.AsSpan(0, frames);
        Span<float> toEcho = _sends.AsSpan(0, frames);
        Span<float> toReverb = _sends.AsSpan(STRETCH_FRAMES, frames);
        foreach (LayerPlayer layer in _notes.Layers)
            layer.Add(Position, mix, toEcho, toReverb);
        _echo?.Add(toEcho, mix);
        _reverb?.Add(toReverb, mix);
        RemoveRumble(mix, ref _drift);
        Position += frames;
        return mix;
    }

    /// <summary>Takes out what lies below hearing, which would only use up headroom.</summary>
    private static void RemoveRumble(Span<Vector2> mix, ref Vector2 drift)
    {
        const float RATE = MathF.Tau * 25 / Synthesiser.SAMPLE_RATE;
        foreach (ref Vector2 frame in mix)
        {
            drift += RATE * (frame - drift) + new Vector2(Synthesiser.FLOOR);
            frame -= drift;
        }
    }
}
