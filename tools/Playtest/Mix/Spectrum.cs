using System.Numerics;

namespace Playtest;

/// <summary>
/// The spectrum of the first moments of a sound, where its energy centres and its strongest frequency; and the spread of
/// a longer stretch's power over the frequencies.
/// </summary>
public static class Spectrum
{
    private const int Size = 8192;

    public static (double Centroid, double Strongest) Of(short[] leftAndRight)
    {
        var bins = new Complex[Size];
        for (var i = 0; i < Size && 2 * i + 1 < leftAndRight.Length; i++)
        {
            bins[i] = Hann(i) * (leftAndRight[2 * i] + leftAndRight[2 * i + 1]) / 2.0;
        }
        Transform(bins);

        var (weighted, total, strongest) = (0.0, 0.0, 1);
        for (var k = 1; k < Size / 2; k++)
        {
            var power = bins[k].Magnitude * bins[k].Magnitude;
            weighted += power * Frequency(k);
            total += power;
            if (power > bins[strongest].Magnitude * bins[strongest].Magnitude)
                strongest = k;
        }
        return (weighted / total, Frequency(strongest));
    }

    /// <summary>
    /// The mean power of the frames in each band of frequencies, left and right together, from windows of the
    /// transform's size that overlap by half: its bands are <see cref="Frequency"/> apart.
    /// </summary>
    public static double[] PowerOf(ReadOnlySpan<Vector2> frames)
    {
        var power = new double[Size / 2];
        var (bins, windows) = (new Complex[Size], 0);
        var weight = 0.0;
        for (var i = 0; i < Size; i++)
            weight += Math.Pow(Hann(i), 2);
        for (var from = 0; from + Size <= Math.Max(frames.Length, Size); from += Size / 2, windows++)
        {
            for (var i = 0; i < Size; i++)
                bins[i] = from + i < frames.Length ? Hann(i) * (frames[from + i].X + frames[from + i].Y) / 2 : 0;
            Transform(bins);
            for (var k = 1; k < Size / 2; k++)
                power[k] += 2 * bins[k].Magnitude * bins[k].Magnitude / (Size * weight);
        }
        for (var k = 0; k < power.Length; k++)
            power[k] /= windows;
        return power;
    }

    public static double Centroid(double[] power) =>
        Enumerable.Range(0, power.Length).Sum(k => power[k] * Frequency(k)) / Math.Max(power.Sum(), 1e-30);

    /// <summary>The mean power between two frequencies, as the level of a sine that carried as much, in dB.</summary>
    public static double Band(double[] power, double low, double high) =>
        MixBench.Decibels(
            Math.Sqrt(
                2
                    * Enumerable
                        .Range(0, power.Length)
                        .Where(k => Frequency(k) >= low && Frequency(k) < high)
                        .Sum(k => power[k])
            )
        );

    private static double Hann(int i) => 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (Size - 1));

    public static double Frequency(int bin) => bin * (double)Synthesiser.SAMPLE_RATE / Size;

    /// <summary>An in-place radix-2 Fourier transform.</summary>
    private static void Transform(Complex[] values)
    {
        for (int i = 1, j = 0; i < values.Length; i++)
        {
            var bit = values.Length >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (values[i], values[j]) = (values[j], values[i]);
        }
        for (var length = 2; length <= values.Length; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var start = 0; start < values.Length; start += length)
            {
                var turn = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var (even, odd) = (values[start + k], values[start + k + length / 2] * turn);
                    (values[start + k], values[start + k + length / 2]) = (even + odd, even - odd);
                    turn *= step;
                }
            }
        }
    }
}
