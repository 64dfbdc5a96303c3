namespace Kiln;

/// <summary>One sounding of a clip inside the <see cref="Mixer"/>.</summary>
internal sealed class Voice
{
    /// <summary>Gains cross their whole range in 12 ms: at once to the ear, yet without a click.</summary>
    private static readonly Vector2 GainStep = new(1 / (0.012f * Synthesiser.SAMPLE_RATE));

    private Vector2 _gains;
    private double _position;

    /// <summary>Tells this sounding from earlier ones of the same voice; later ones have higher numbers.</summary>
    public long Ticket { get; private set; }

    /// <summary>What is played; null while the voice is free.</summary>
    public Task<Recording>? Samples { get; private set; }

    public Playback Playback { get; set; }

    /// <summary>Set to fade the voice out and free it.</summary>
    public bool IsEnding { get; set; }

    public double SecondsPlayed => _position / Synthesiser.SAMPLE_RATE;

    public void Start(long ticket, Task<Recording> samples, Playback playback)
    {
        Ticket = ticket;
        Samples = samples;
        Playback = playback;
        IsEnding = false;
        _position = 0;

        // An effect starts from silence by itself and must keep its attack; a loop starts in full flow.
        _gains = playback.Loops ? Vector2.Zero : playback.Gains;
    }

    public void AddTo(Span<Vector2> mix)
    {
        if (Samples is null || !Samples.IsCompleted)
            return;

        Recording samples = Samples.IsCompletedSuccessfully ? Samples.Result : Recording.Silence;
        int frames = samples.Frames;
        int ready = samples.ReadyFrames;
        var (target, pitch, loops, paused, _) = Playback;
        bool halting = paused || IsEnding;
        if (halting)
            target = Vector2.Zero;

        foreach (ref Vector2 output in mix)
        {
            if (loops && _position >= frames && frames > 0)
                _position %= frames;
            if (_position >= frames || (IsEnding && _gains == Vector2.Zero))
            {
                Samples = null;
                return;
            }
            if (halting && _gains == Vector2.Zero)
                return;

            // A tune that a busy machine has not rendered this far yet is waited for where it is, not skipped.
            if (ready < frames && (int)_position + 3 > ready)
                return;

            _gains = Vector2.Clamp(target, _gains - GainStep, _gains + GainStep);
            output += Read(samples, frames, loops) * _gains / short.MaxValue;
            _position += pitch;
        }
    }

    // A cubic through four neighbours: a straight line between two would dull and roughen every pitched sound.
    private Vector2 Read(Recording samples, int frames, bool loops)
    {
        int index = (int)_position;
        float t = (float)(_position - index);
        Vector2 a = At(index - 1),
            b = At(index),
            c = At(index + 1),
            d = At(index + 2);
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

        Vector2 At(int frame)
        {
            if ((uint)frame >= frames)
            {
                if (!loops)
                    return Vector2.Zero;
                frame = (frame + frames) % frames;
            }
            return samples.At(frame);
        }
    }
}
