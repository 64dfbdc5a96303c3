using System.Numerics;

namespace Playtest;

/// <summary>The spectrum of the first moments of a sound: where its energy centres, and its strongest frequency.</summary>
public static class Spectrum
{
    private const int Size = 8192;

    public static (double Centroid, double Strongest) Of(short[] leftAndRight)
    {
        var bins = new Complex[Size];
        for (var i = 0; i < Size && 2 * i + 1 < leftAndRight.Length; i++)
        {
            var hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (Size - 1));
            bins[i] = hann * (leftAndRight[2 * i] + leftAndRight[2 * i + 1]) / 2.0;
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

    private static double Frequency(int bin) => bin * (double)Synthesiser.SAMPLE_RATE / Size;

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
