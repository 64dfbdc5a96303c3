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

    /// <summary>The blocks of rendered notes held outside the collected heap: one for each render under way, else none.</summary>
    public static int HeldNoteBlocks => NoteArena.Live;

    /// <summary>Left and right samples in turn. One recipe always gives the same samples.</summary>
    public static short[] Render(AudioClip clip)
    {
        var samples = new short[2 * FramesOf(clip)];

        // A long sound would fill many megabytes as floats. So until its level is known, it waits in its own samples.
        Span<Half> unlevelled = MemoryMarshal.Cast<short, Half>(samples.AsSpan());
        using (var notes = new ClipNotes(clip))
            Mix(new MixRun(clip, notes, from: 0, to: EndOf(clip)), EndOf(clip), unlevelled);

        float gain = GainFor(clip, Loudness.Of(unlevelled));
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Level(unlevelled[i], gain);
        return samples;
    }

    /// <summary>The factor that, applied to every sample, lowers a level by 60 decibels in that time.</summary>
    internal static float FallPerSample(float seconds) => MathF.Pow(0.001f, 1 / (seconds * SAMPLE_RATE));

    /// <summary>The frames of the clip, or of one round of its loop.</summary>
    internal static int FramesOf(AudioClip clip) => (int)Math.Round((double)clip.Length * SAMPLE_RATE);

    /// <summary>The frame on which everything has died away; past a loop's end, it is heard over its start.</summary>
    internal static int EndOf(AudioClip clip) => Math.Max(FramesOf(clip), (int)(clip.MeasureRingOut() * SAMPLE_RATE));

    /// <summary>The gain that brings a sound to its level, as far as its peaks leave room for it.</summary>
    internal static float GainFor(AudioClip clip, (float Peak, float LoudestMoment) loudness)
    {
        var (peak, loudestMoment) = loudness;
        return peak < 1e-6f ? 0 : MathF.Min(MathF.Pow(10, clip.Decibels / 20) / loudestMoment, HIGHEST_PEAK / peak);
    }

    internal static short Level(Half sample, float gain) => (short)MathF.Round((float)sample * gain * short.MaxValue);

    /// <summary>What is left of a frame in the closing fade before <paramref name="end"/>; 1 before the fade.</summary>
    internal static float Closing(int frame, int end) =>
        Math.Min(end - 1 - frame, CLOSING_FRAMES) / (float)CLOSING_FRAMES;

    private static void Mix(MixRun run, int end, Span<Half> result)
    {
        while (!run.IsDone)
        {
            int from = run.Position;
            Store(run.Next(), from, end, result);
        }
    }

    private static void Store(ReadOnlySpan<Vector2> mix, int from, int end, Span<Half> result)
    {
        for (int i = 0; i < mix.Length; i++)
        {
            Vector2 frame = mix[i] * Closing(from + i, end);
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
