using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>Turns a clip's recipe into samples. It only reads the clip, so it may run on any thread.</summary>
public static class Synthesiser
{
    public const int SAMPLE_RATE = 48000;

    /// <summary>Keeps dying feedback out of the denormal numbers, on which processors are very slow.</summary>
    internal const float FLOOR = 1e-15f;

    private const float HIGHEST_PEAK = 0.9f;
    private const int CLOSING_FRAMES = 256;
    private const int STRETCH_FRAMES = 4096;

    /// <summary>Left and right samples in turn. One recipe always gives the same samples.</summary>
    public static short[] Render(AudioClip clip)
    {
        var samples = new short[2 * (int)Math.Round((double)clip.Length * SAMPLE_RATE)];

        // A tune would fill hundreds of megabytes as floats. So until its level is known, it waits in its own samples.
        Span<Half> unlevelled = MemoryMarshal.Cast<short, Half>(samples.AsSpan());
        Mix(clip, unlevelled);

        var (peak, loudestMoment) = Loudness.Of(unlevelled);
        float gain =
            peak < 1e-6f ? 0 : MathF.Min(MathF.Pow(10, clip.Decibels / 20) / loudestMoment, HIGHEST_PEAK / peak);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = (short)MathF.Round((float)unlevelled[i] * gain * short.MaxValue);
        return samples;
    }

    /// <summary>The factor that, applied to every sample, lowers a level by 60 decibels in that time.</summary>
    internal static float FallPerSample(float seconds) => MathF.Pow(0.001f, 1 / (seconds * SAMPLE_RATE));

    private static void Mix(AudioClip clip, Span<Half> result)
    {
        List<float> scratch = [];
        LayerPlayer[] layers =
        [
            .. clip.Layers.Select(
                (layer, i) => new LayerPlayer(layer, clip.SecondsPerBeat, new RandomStream(i + 1), scratch)
            ),
        ];
        Echo? echo = clip.HasEcho ? new(clip.EchoBeats * clip.SecondsPerBeat, clip.EchoFeedback) : null;
        Reverb? reverb = clip.HasReverb ? new(clip.ReverbSeconds) : null;
        var (stretch, sends) = (new Vector2[STRETCH_FRAMES], new float[2 * STRETCH_FRAMES]);
        Vector2 drift = Vector2.Zero;

        int end = Math.Max(result.Length / 2, (int)(clip.MeasureRingOut() * SAMPLE_RATE));
        for (int from = 0; from < end; from += STRETCH_FRAMES)
        {
            Array.Clear(stretch);
            Array.Clear(sends);
            Span<Vector2> mix = stretch.AsSpan(0, Math.Min(STRETCH_FRAMES, end - from));
            Span<float> toEcho = sends.AsSpan(0, mix.Length);
            Span<float> toReverb = sends.AsSpan(STRETCH_FRAMES, mix.Length);
            foreach (LayerPlayer layer in layers)
                layer.Add(from, mix, toEcho, toReverb);
            echo?.Add(toEcho, mix);
            reverb?.Add(toReverb, mix);
            RemoveRumble(mix, ref drift);
            Store(mix, from, end, result);
        }
    }

    /// <summary>Takes out what lies below hearing, which would only use up headroom.</summary>
    private static void RemoveRumble(Span<Vector2> mix, ref Vector2 drift)
    {
        const float RATE = MathF.Tau * 25 / SAMPLE_RATE;
        foreach (ref Vector2 frame in mix)
        {
            drift += RATE * (frame - drift) + new Vector2(FLOOR);
            frame -= drift;
        }
    }

    private static void Store(ReadOnlySpan<Vector2> mix, int from, int end, Span<Half> result)
    {
        for (int i = 0; i < mix.Length; i++)
        {
            Vector2 frame = mix[i] * (Math.Min(end - 1 - from - i, CLOSING_FRAMES) / (float)CLOSING_FRAMES);
            int left = 2 * (from + i);
            if (left >= result.Length)
            {
                // What rings on past a loop's end is heard over its start, which leaves no seam.
                left %= result.Length;
                frame += new Vector2((float)result[left], (float)result[left + 1]);
            }
            (result[left], result[left + 1]) = ((Half)frame.X, (Half)frame.Y);
        }
    }
}
