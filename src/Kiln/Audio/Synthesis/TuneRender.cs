namespace Kiln;

/// <summary>
/// Renders a long looping tune a stretch at a time into the half-rate form in which it is kept, so that it can be heard
/// from its first seconds while the rest is still being rendered. Its level follows from the whole loop, so a first run
/// through the loop measures it and a second keeps what it mixes; nothing is held at the full rate but a few seconds of
/// the loop's end and the notes, which live outside the collected heap until the render is disposed. The samples are
/// those of <see cref="HalfRate.Halve"/> on <see cref="Synthesiser.Render"/>, but for a rare step of rounding where what
/// rings on past the end comes round over the start: that is rendered by a run that starts late, whose echo and room are
/// nearly, not exactly, as full as they would be.
/// </summary>
public sealed class TuneRender : IDisposable
{
    /// <summary>
    /// The last kept frames, whose filter reaches round the seam into the start, and which playing from the start reads
    /// back, though not as far: the rebuilding reaches less far than the filter. They are made before the rest.
    /// </summary>
    private const int EDGE_KEPT = HalfRate.FILTER_REACH / 2 + 1;

    /// <summary>The frames of either end of the loop that the measuring run keeps, for the filter that wraps round.</summary>
    private const int EDGE_FRAMES = 2 * (HalfRate.FILTER_REACH + EDGE_KEPT);

    private const int REACH = HalfRate.FILTER_REACH;

    /// <summary>
    /// The stretches of notes that are summed at once, each on a thread of its own, while the tune cannot be heard yet.
    /// Once it plays, one thread keeps far enough ahead, and leaves the others to the game and the sound device.
    /// </summary>
    private const int AHEAD = 16;

    private readonly AudioClip _clip;
    private readonly ClipNotes _notes;
    private readonly int _end;
    private readonly int _kept;

    /// <summary>What rings on past the loop's end, from the loop's end on, after its closing fade.</summary>
    private readonly Vector2[] _ringing;

    private readonly float _gain;
    private readonly short[] _firstFrames = new short[2 * EDGE_FRAMES];
    private readonly short[] _lastFrames = new short[2 * EDGE_FRAMES];
    private readonly MixRun _run;

    /// <summary>Levelled frames at the full rate, from <see cref="_windowStart"/> on, that kept frames still need.</summary>
    private readonly short[] _window = new short[2 * (MixRun.STRETCH_FRAMES + 4 * REACH)];

    private int _windowStart = -REACH;
    private int _windowFrames;
    private int _keptSoFar;

    /// <summary>Renders the notes and measures the level, which takes most of the time before the first stretch.</summary>
    public TuneRender(AudioClip clip)
    {
        _clip = clip;
        Frames = Synthesiser.FramesOf(clip);
        if (Frames < 2 * EDGE_FRAMES)
            throw new ArgumentException("A tune rendered in stretches must be longer than a few milliseconds.");
        _end = Synthesiser.EndOf(clip);
        _kept = HalfRate.KeptOf(Frames);
        Halved = new short[2 * _kept];
        _notes = new ClipNotes(clip);
        try
        {
            _ringing = RenderRinging();
            _gain = Measure();
            KeepLastFrames();
            Append(_lastFrames.AsSpan(2 * (EDGE_FRAMES - REACH)));
            _run = new MixRun(clip, _notes, from: 0, to: Frames);
        }
        catch
        {
            _notes.Dispose();
            throw;
        }
    }

    /// <summary>The frames of the loop at the full rate.</summary>
    public int Frames { get; }

    /// <summary>Every second frame of the loop, filled in as the stretches are rendered.</summary>
    public short[] Halved { get; }

    /// <summary>The frames at the full rate, from the start, that can be rebuilt from what is kept so far.</summary>
    public int ReadyFrames => IsDone ? Frames : Math.Max(0, 2 * (_keptSoFar - HalfRate.REBUILD_REACH) - 1);

    public bool IsDone { get; private set; }

    /// <summary>Renders the next stretch and keeps every frame that it completes. The notes go once the last is kept.</summary>
    public void RenderNext()
    {
        if (IsDone)
            return;
        int from = _run.Position;
        Span<Vector2> mix = _run.Next();
        Span<short> levelled = _window.AsSpan(2 * _windowFrames, 2 * mix.Length);
        for (int i = 0; i < mix.Length; i++)
        {
            var (left, right) = Wrapped(mix[i], from + i);
            (levelled[2 * i], levelled[2 * i + 1]) = (Level(left), Level(right));
        }
        _windowFrames += mix.Length;

        while (_keptSoFar < _kept - EDGE_KEPT && 2 * _keptSoFar + REACH < _windowStart + _windowFrames)
        {
            HalfRate.Keep(_window, 2 * _keptSoFar - _windowStart, Halved.AsSpan(2 * _keptSoFar, 2));
            _keptSoFar++;
        }
        if (_keptSoFar == _kept - EDGE_KEPT)
        {
            IsDone = true;
            _notes.Dispose();
            return;
        }

        if (_run.IsDone)
            throw new InvalidOperationException("The loop ended with frames still to keep.");

        // Only the frames that the next kept ones reach back to stay.
        int drop = 2 * _keptSoFar - REACH - _windowStart;
        _window.AsSpan(2 * drop, 2 * (_windowFrames - drop)).CopyTo(_window);
        (_windowStart, _windowFrames) = (_windowStart + drop, _windowFrames - drop);
    }

    public void Dispose() => _notes.Dispose();

    /// <summary>
    /// A run that starts late has its echo and room empty, where a run from the start would have them ringing: it starts
    /// so early that what it lacks has died away below the rounding of a float.
    /// </summary>
    private int WarmUpFrames()
    {
        const float UNHEARD_DECIBELS = 150;
        float seconds = 1;
        if (_clip.HasReverb)
            seconds += UNHEARD_DECIBELS / 60 * _clip.ReverbSeconds;
        if (_clip.HasEcho && _clip.EchoFeedback > 0)
        {
            // The repeats come back through the line, twice the echo's time long, with the feedback twice over.
            float trip = 2 * _clip.EchoBeats * _clip.SecondsPerBeat;
            float fall = -40 * MathF.Log10(_clip.EchoFeedback);
            seconds += trip * (1 + UNHEARD_DECIBELS / fall);
        }
        return (int)MathF.Min(seconds * Synthesiser.SAMPLE_RATE, Frames);
    }

    private Vector2[] RenderRinging()
    {
        var ringing = new Vector2[_end - Frames];
        var run = new MixRun(_clip, _notes, from: Frames - WarmUpFrames(), to: _end, AHEAD);
        while (!run.IsDone)
        {
            int from = run.Position;
            Span<Vector2> mix = run.Next();
            for (int i = Math.Max(0, Frames - from); i < mix.Length; i++)
                ringing[from + i - Frames] = mix[i] * Synthesiser.Closing(from + i, _end);
        }
        return ringing;
    }

    /// <summary>Runs through the loop for its level, and keeps both its ends levelled.</summary>
    private float Measure()
    {
        var loudness = new Loudness();
        var (first, last) = (new Half[_firstFrames.Length], new Half[_lastFrames.Length]);
        var run = new MixRun(_clip, _notes, from: 0, to: Frames, AHEAD);
        while (!run.IsDone)
        {
            int from = run.Position;
            Span<Vector2> mix = run.Next();
            for (int i = 0; i < mix.Length; i++)
            {
                int frame = from + i;
                var (left, right) = Wrapped(mix[i], frame);
                loudness.Hear(left, right);
                if (frame < EDGE_FRAMES)
                    (first[2 * frame], first[2 * frame + 1]) = (left, right);
                if (frame >= Frames - EDGE_FRAMES)
                    (last[2 * (frame - Frames + EDGE_FRAMES)], last[2 * (frame - Frames + EDGE_FRAMES) + 1]) = (
                        left,
                        right
                    );
            }
        }

        float gain = Synthesiser.GainFor(_clip, loudness.Result);
        for (int i = 0; i < first.Length; i++)
            (_firstFrames[i], _lastFrames[i]) = (Synthesiser.Level(first[i], gain), Synthesiser.Level(last[i], gain));
        return gain;
    }

    private void KeepLastFrames()
    {
        // The loop's last frames and then its first, as the filter reads round the seam.
        var seam = new short[2 * (EDGE_FRAMES + REACH)];
        _lastFrames.CopyTo(seam, 0);
        _firstFrames.AsSpan(0, 2 * REACH).CopyTo(seam.AsSpan(_lastFrames.Length));
        for (int kept = _kept - EDGE_KEPT; kept < _kept; kept++)
            HalfRate.Keep(seam, 2 * kept - (Frames - EDGE_FRAMES), Halved.AsSpan(2 * kept, 2));
    }

    /// <summary>A frame of the loop as the whole render stores it: with what rings on past the end laid over the start.</summary>
    private (Half Left, Half Right) Wrapped(Vector2 mix, int frame)
    {
        Vector2 closed = mix * Synthesiser.Closing(frame, _end);
        var (left, right) = ((Half)closed.X, (Half)closed.Y);
        for (int late = frame + Frames; late < _end; late += Frames)
        {
            Vector2 ringing = _ringing[late - Frames];
            (left, right) = ((Half)(ringing.X + (float)left), (Half)(ringing.Y + (float)right));
        }
        return (left, right);
    }

    private short Level(Half sample) => Synthesiser.Level(sample, _gain);

    private void Append(ReadOnlySpan<short> frames)
    {
        frames.CopyTo(_window.AsSpan(2 * _windowFrames));
        _windowFrames += frames.Length / 2;
    }
}
