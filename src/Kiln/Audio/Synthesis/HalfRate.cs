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

    private const int FILTER_REACH = 64;
    private const int REBUILD_REACH = 24;

    private static readonly float[] LowPass = MakeLowPass();
    private static readonly float[] Rebuild = MakeRebuild();

    /// <summary>Every second frame of the low-passed loop, which wraps round, so that its seam stays seamless.</summary>
    public static short[] Halve(ReadOnlySpan<short> leftAndRight)
    {
        int frames = leftAndRight.Length / 2;
        var halved = new short[2 * ((frames + 1) / 2)];

        // Wrap keeps every frame inside, so reads skip the bounds checks, which on minutes of music cost a quarter more time.
        ref short first = ref MemoryMarshal.GetReference(leftAndRight);
        for (int kept = 0; kept < halved.Length / 2; kept++)
        {
            int centre = 2 * kept;
            float left = LowPass[0] * Unsafe.Add(ref first, 2 * centre),
                right = LowPass[0] * Unsafe.Add(ref first, 2 * centre + 1);
            for (int reach = 1; reach <= FILTER_REACH; reach++)
            {
                int before = 2 * Wrap(centre - reach, frames),
                    after = 2 * Wrap(centre + reach, frames);
                left += LowPass[reach] * (Unsafe.Add(ref first, before) + Unsafe.Add(ref first, after));
                right += LowPass[reach] * (Unsafe.Add(ref first, before + 1) + Unsafe.Add(ref first, after + 1));
            }
            halved[2 * kept] = ToSample(left);
            halved[2 * kept + 1] = ToSample(right);
        }
        return halved;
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
