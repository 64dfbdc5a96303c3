using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>
/// Keeps a long looping tune in half its samples: everything above 11 kHz is filtered out, which leaves every second
/// sample redundant, and playing puts them back from the rest.
/// </summary>
public static class HalfRate
{
    /// <summary>Below where the kept samples can no longer tell a tone from its mirror image at 12 kHz.</summary>
    private const float KEPT_HERTZ = 11_000;

    /// <summary>How many frames on either side of a kept frame its filter reads.</summary>
    internal const int FILTER_REACH = 64;

    /// <summary>How many kept frames on either side of a missing frame rebuild it.</summary>
    internal const int REBUILD_REACH = 24;

    private static readonly float[] LowPass = MakeLowPass();
    private static readonly float[] Rebuild = MakeRebuild();

    /// <summary>Every second frame of the low-passed loop, which wraps round, so that its seam stays seamless.</summary>
    public static short[] Halve(ReadOnlySpan<short> leftAndRight)
    {
        int frames = leftAndRight.Length / 2;
        var halved = new short[2 * KeptOf(frames)];
        var padded = new short[2 * (frames + 2 * FILTER_REACH)];
        for (int i = 0; i < padded.Length / 2; i++)
        {
            int frame = Wrap(i - FILTER_REACH, frames);
            (padded[2 * i], padded[2 * i + 1]) = (leftAndRight[2 * frame], leftAndRight[2 * frame + 1]);
        }
        for (int kept = 0; kept < halved.Length / 2; kept++)
            Keep(padded, FILTER_REACH + 2 * kept, halved.AsSpan(2 * kept, 2));
        return halved;
    }

    /// <summary>The kept frames of a loop of so many frames.</summary>
    internal static int KeptOf(int frames) => (frames + 1) / 2;

    /// <summary>
    /// Low-passes the frame at <paramref name="centre"/> of a stretch that holds <see cref="FILTER_REACH"/> frames on
    /// either side of it, and puts it in <paramref name="kept"/>.
    /// </summary>
    internal static void Keep(ReadOnlySpan<short> leftAndRight, int centre, Span<short> kept)
    {
        // Checked once for the whole reach, the reads skip their bounds checks, which on minutes of music cost a quarter more time.
        ReadOnlySpan<short> around = leftAndRight.Slice(2 * (centre - FILTER_REACH), 2 * (2 * FILTER_REACH + 1));
        ref short middle = ref Unsafe.Add(ref MemoryMarshal.GetReference(around), 2 * FILTER_REACH);
        float left = LowPass[0] * middle,
            right = LowPass[0] * Unsafe.Add(ref middle, 1);
        for (int reach = 1; reach <= FILTER_REACH; reach++)
        {
            ref short before = ref Unsafe.Add(ref middle, -2 * reach);
            ref short after = ref Unsafe.Add(ref middle, 2 * reach);
            left += LowPass[reach] * (before + after);
            right += LowPass[reach] * (Unsafe.Add(ref before, 1) + Unsafe.Add(ref after, 1));
        }
        kept[0] = ToSample(left);
        kept[1] = ToSample(right);
    }

    /// <summary>The frame halfway between a kept frame and the next, as the loop had it before it was halved.</summary>
    public static Vector2 Between(short[] halved, int kept)
    {
        int frames = halved.Length / 2;
        Vector2 sum = Vector2.Zero;
        for (int reach = 0; reach < REBUILD_REACH; reach++)
            sum += Rebuild[reach] * (Frame(halved, kept - reach, frames) + Frame(halved, kept + 1 + reach, frames));
        return sum;
    }

    private static Vector2 Frame(ReadOnlySpan<short> leftAndRight, int frame, int frames)
    {
        frame = Wrap(frame, frames);
        return new Vector2(leftAndRight[2 * frame], leftAndRight[2 * frame + 1]);
    }

    // Frames past either end come round from the other, as the loop plays them.
    private static int Wrap(int frame, int frames) =>
        (uint)frame < (uint)frames ? frame : ((frame % frames) + frames) % frames;

    private static short ToSample(float value) =>
        (short)Math.Clamp(MathF.Round(value), -short.MaxValue, short.MaxValue);

    // A windowed sinc, whose taps on either side of the centre are the same, so only one side is kept.
    private static float[] MakeLowPass()
    {
        double cutoff = KEPT_HERTZ / Synthesiser.SAMPLE_RATE;
        double[] taps =
        [
            .. Enumerable.Range(0, FILTER_REACH + 1).Select(i => Sinc(2 * cutoff * i) * Window(i, FILTER_REACH + 1)),
        ];
        double gain = taps[0] + 2 * taps.Skip(1).Sum();
        return [.. taps.Select(tap => (float)(tap / gain))];
    }

    // The ideal rebuilding of a halfway sample weighs its neighbours by a sinc; the window keeps that to a few dozen.
    private static float[] MakeRebuild()
    {
        double[] taps =
        [
            .. Enumerable.Range(0, REBUILD_REACH).Select(i => Sinc(i + 0.5) * Window(i + 0.5, REBUILD_REACH)),
        ];
        double gain = 2 * taps.Sum();
        return [.. taps.Select(tap => (float)(tap / gain))];
    }

    private static double Sinc(double x) => x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);

    /// <summary>A Blackman window, 1 at the centre and 0 at the given distance.</summary>
    private static double Window(double distance, double reach)
    {
        double phase = Math.PI * (distance / reach + 1);
        return 0.42 - 0.5 * Math.Cos(phase) + 0.08 * Math.Cos(2 * phase);
    }
}
