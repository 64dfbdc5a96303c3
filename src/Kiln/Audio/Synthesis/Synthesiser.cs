namespace Kiln;

/// <summary>Turns a clip's recipe into samples. It only reads the clip, so it may run on any thread.</summary>
public static class Synthesiser
{
    public const int SAMPLE_RATE = 48000;

    private const float HIGHEST_PEAK = 0.9f;
    private const int CLOSING_FRAMES = 256;

    /// <summary>Left and right samples in turn. One recipe always gives the same samples.</summary>
    public static short[] Render(AudioClip clip)
    {
        int frames = (int)Math.Round((double)clip.Length * SAMPLE_RATE);
        var mix = new Vector2[Math.Max(frames, (int)(clip.MeasureRingOut() * SAMPLE_RATE))];
        float[]? echo = clip.HasEcho ? new float[mix.Length] : null;
        float[]? reverb = clip.HasReverb ? new float[mix.Length] : null;
        for (int i = 0; i < clip.Layers.Count; i++)
            AddLayer(clip.Layers[i], clip.SecondsPerBeat, new RandomStream(i + 1), mix, echo, reverb);

        if (echo is not null)
            Ambience.AddEcho(echo, mix, clip.EchoBeats * clip.SecondsPerBeat, clip.EchoFeedback);
        if (reverb is not null)
            Ambience.AddReverb(reverb, mix, clip.ReverbSeconds);
        RemoveRumble(mix);
        for (int i = 0; i < Math.Min(CLOSING_FRAMES, mix.Length); i++)
            mix[^(i + 1)] *= (float)i / CLOSING_FRAMES;

        // What rings on past a loop's end is heard over its start, which leaves no seam.
        for (int i = frames; i < mix.Length; i++)
            mix[i % frames] += mix[i];
        Array.Resize(ref mix, frames);
        return ToSamples(mix, clip.Decibels);
    }

    /// <summary>The factor that, applied to every sample, lowers a level by 60 decibels in that time.</summary>
    internal static float FallPerSample(float seconds) => MathF.Pow(0.001f, 1 / (seconds * SAMPLE_RATE));

    private static void AddLayer(
        SoundLayer layer,
        float secondsPerBeat,
        RandomStream chance,
        Vector2[] mix,
        float[]? echo,
        float[]? reverb
    )
    {
        // A tune uses few different notes, and rendering each once is what makes minutes of music quick.
        var rendered = new Dictionary<(float Hertz, float Held), float[]>();
        ReadOnlySpan<float> sides = layer.Detune == 0 ? [0] : [-0.5f, 0.5f];
        foreach (Note note in layer.Score(secondsPerBeat))
        {
            int start = (int)((note.Start + layer.Looseness * chance.Range(0f, 0.02f)) * SAMPLE_RATE);
            float volume = layer.Volume * note.Force * (1 - layer.Looseness * chance.Range(0f, 0.4f)) / sides.Length;
            foreach (float side in sides)
            {
                var key = (
                    Hertz: note.Hertz * MathF.Pow(2, side * layer.Detune / 1200),
                    Held: layer.Sustain > 0 ? note.Length : 0
                );
                if (!rendered.TryGetValue(key, out float[]? samples))
                    rendered[key] = samples = NoteRenderer.Render(layer, key.Hertz, key.Held, chance);

                Vector2 gains = Stereo.Pan(layer.Pan + side) * volume;
                for (int i = 0; i < Math.Min(samples.Length, mix.Length - start); i++)
                    mix[start + i] += samples[i] * gains;
                Send(samples, volume * layer.Echo, echo, start);
                Send(samples, volume * layer.Reverb, reverb, start);
            }
        }
    }

    private static void Send(float[] samples, float level, float[]? bus, int start)
    {
        if (bus is null || level == 0)
            return;
        for (int i = 0; i < Math.Min(samples.Length, bus.Length - start); i++)
            bus[start + i] += samples[i] * level;
    }

    /// <summary>Takes out what lies below hearing, which would only use up headroom.</summary>
    private static void RemoveRumble(Vector2[] mix)
    {
        const float RATE = MathF.Tau * 25 / SAMPLE_RATE;
        Vector2 drift = Vector2.Zero;
        foreach (ref Vector2 frame in mix.AsSpan())
        {
            drift += RATE * (frame - drift) + new Vector2(1e-15f);
            frame -= drift;
        }
    }

    private static short[] ToSamples(Vector2[] mix, float decibels)
    {
        var samples = new short[mix.Length * 2];
        float peak = Loudness.Peak(mix);
        if (peak < 1e-6f)
            return samples;

        float gain = MathF.Min(MathF.Pow(10, decibels / 20) / Loudness.LoudestMoment(mix), HIGHEST_PEAK / peak);
        for (int i = 0; i < mix.Length; i++)
        {
            samples[2 * i] = (short)MathF.Round(mix[i].X * gain * short.MaxValue);
            samples[2 * i + 1] = (short)MathF.Round(mix[i].Y * gain * short.MaxValue);
        }
        return samples;
    }
}
