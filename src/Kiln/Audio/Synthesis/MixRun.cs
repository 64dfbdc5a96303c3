namespace Kiln;

/// <summary>
/// The sum of a clip's notes through its echo and its room, a stretch at a time between two frames. Runs that start at
/// the same frame give the same samples, however far ahead they sum.
/// </summary>
internal sealed class MixRun
{
    public const int STRETCH_FRAMES = 4096;

    private readonly ClipNotes _notes;
    private readonly int _to;
    private readonly Echo? _echo;
    private readonly Reverb? _reverb;
    private readonly Stretch[] _ahead;
    private int _taken;
    private int _summed;
    private Vector2 _drift;

    /// <param name="ahead">How many stretches of notes are summed at once, on as many threads.</param>
    public MixRun(AudioClip clip, ClipNotes notes, int from, int to, int ahead = 1)
    {
        _notes = notes;
        _to = to;
        _echo = clip.HasEcho ? new(clip.EchoBeats * clip.SecondsPerBeat, clip.EchoFeedback) : null;
        _reverb = clip.HasReverb ? new(clip.ReverbSeconds) : null;
        _ahead =
        [
            .. Enumerable.Range(0, Math.Clamp((to - from) / STRETCH_FRAMES + 1, 1, ahead)).Select(_ => new Stretch()),
        ];
        Position = from;
    }

    /// <summary>The frame that the next stretch starts on.</summary>
    public int Position { get; private set; }

    public bool IsDone => Position >= _to;

    /// <summary>Mixes the next stretch, at most <see cref="STRETCH_FRAMES"/> long, into room that the next call reuses.</summary>
    public Span<Vector2> Next()
    {
        if (_taken == _summed)
            SumAhead();
        Stretch stretch = _ahead[_taken++];
        Span<Vector2> mix = stretch.Mix.AsSpan(0, stretch.Frames);
        _echo?.Add(stretch.Sends.AsSpan(0, stretch.Frames), mix);
        _reverb?.Add(stretch.Sends.AsSpan(STRETCH_FRAMES, stretch.Frames), mix);
        RemoveRumble(mix, ref _drift);
        Position += mix.Length;
        return mix;
    }

    // The notes of a frame are summed in the same order on any thread; only the echo and the room must go in turn.
    private void SumAhead()
    {
        int count = Math.Min(_ahead.Length, (_to - Position + STRETCH_FRAMES - 1) / STRETCH_FRAMES);
        if (count == 1)
            _ahead[0].Sum(_notes, Position, Math.Min(STRETCH_FRAMES, _to - Position));
        else
        {
            int from = Position;
            Parallel.For(
                0,
                count,
                i =>
                {
                    int start = from + i * STRETCH_FRAMES;
                    _ahead[i].Sum(_notes, start, Math.Min(STRETCH_FRAMES, _to - start));
                }
            );
        }
        (_taken, _summed) = (0, count);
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

    /// <summary>The notes of one stretch, and what they send to the echo and to the room.</summary>
    private sealed class Stretch
    {
        public readonly Vector2[] Mix = new Vector2[STRETCH_FRAMES];
        public readonly float[] Sends = new float[2 * STRETCH_FRAMES];

        public int Frames { get; private set; }

        public void Sum(ClipNotes notes, int from, int frames)
        {
            Frames = frames;
            Array.Clear(Mix);
            Array.Clear(Sends);
            Span<Vector2> mix = Mix.AsSpan(0, frames);
            Span<float> toEcho = Sends.AsSpan(0, frames);
            Span<float> toReverb = Sends.AsSpan(STRETCH_FRAMES, frames);
            foreach (LayerPlayer layer in notes.Layers)
                layer.Add(from, mix, toEcho, toReverb);
        }
    }
}
