namespace Kiln;

/// <summary>Renders a single note: oscillator, saturation, filter and envelope.</summary>
internal static class NoteRenderer
{
    /// <summary>Pitch and cutoff move slowly enough to be worked out once for this many samples.</summary>
    private const int CONTROL_SAMPLES = 8;

    /// <summary>Every note closes over this many samples, so that none ends in a click.</summary>
    private const float CLOSING_SAMPLES = 128;

    /// <param name="scratch">Room to work in, at least as long as the note.</param>
    /// <param name="arena">Where the note is kept.</param>
    public static RenderedNote Render(
        SoundLayer layer,
        float hertz,
        float held,
        RandomStream chance,
        Span<float> scratch,
        NoteArena arena
    )
    {
        float seconds = layer.SecondsHeard(held);
        Span<float> samples = scratch[..SamplesOf(layer, held)];
        var oscillator = new Oscillator(layer, hertz, chance);
        var filter = new ResonantFilter(layer.Filter.Pass, layer.Filter.Resonance);
        float decayFall = Synthesiser.FallPerSample(layer.Decay);
        float decay = 1;
        float step = 0;
        float swell = 1;

        for (int i = 0; i < samples.Length; i++)
        {
            float time = (float)i / Synthesiser.SAMPLE_RATE;
            if (i % CONTROL_SAMPLES == 0)
            {
                step = hertz * MathF.Pow(2, Bend(layer, time, seconds) / 12) / Synthesiser.SAMPLE_RATE;
                swell = 1 - layer.Tremolo.Y * (0.5f - 0.5f * MathF.Cos(MathF.Tau * layer.Tremolo.X * time));
                filter.Tune(layer.Filter.CutoffAt(time / seconds));
            }

            float sample = oscillator.Next(step);
            if (layer.Drive > 0)
                sample = MathF.Tanh(sample * (1 + layer.Drive));
            if (layer.Filter.From > 0)
                sample = filter.Process(sample);

            if (time >= layer.Attack && decay > 1e-5f)
                decay *= decayFall;
            float level = time < layer.Attack ? time / layer.Attack : float.Lerp(layer.Sustain, 1, decay);
            if (layer.Sustain > 0 && time > held)
            {
                float left = 1 - (time - held) / layer.Release;
                level *= left * left;
            }
            samples[i] = sample * level * swell * MathF.Min(1, (samples.Length - 1 - i) / CLOSING_SAMPLES);
        }
        return RenderedNote.Of(samples, arena);
    }

    /// <summary>The length of a note that is held for so many seconds.</summary>
    public static int SamplesOf(SoundLayer layer, float held) =>
        (int)(layer.SecondsHeard(held) * Synthesiser.SAMPLE_RATE);

    private static float Bend(SoundLayer layer, float time, float seconds)
    {
        float slid = layer.SlideTime > 0 ? 1 - MathF.Exp(-4 * time / layer.SlideTime) : time / seconds;
        return layer.Slide * slid + layer.Vibrato.Y * MathF.Sin(MathF.Tau * layer.Vibrato.X * time);
    }
}
