namespace Playtest;

/// <summary>
/// Integrated loudness in LUFS, as broadcast meters give it: both channels through the K-weighting filter, summed over
/// blocks of 400 ms that start every 100 ms, and averaged over the blocks that pass the absolute gate at −70 LUFS and
/// the relative one 10 LU under the mean of those.
/// </summary>
public static class LoudnessMeter
{
    /// <summary>What silence reads: lower than any block that a gate lets through.</summary>
    public const double Silent = -70;

    private const int Block = Synthesiser.SAMPLE_RATE * 4 / 10;
    private const int Hop = Block / 4;

    /// <summary>Left and right in X and Y.</summary>
    public static double Integrated(ReadOnlySpan<Vector2> frames) => Gated(Momentary(frames));

    /// <summary>
    /// The loudness of 400 ms from every 100 ms, as far as the frames go. Frames shorter than a block are heard as one
    /// block, the rest of which is silence.
    /// </summary>
    public static double[] Momentary(ReadOnlySpan<Vector2> frames)
    {
        // Power, once weighted, summed 100 ms at a time; a block is four of those sums.
        var blocks = new double[Math.Max(frames.Length - Block, 0) / Hop + 1];
        var hops = new double[blocks.Length + 3];
        var (left, right) = (new KWeighting(), new KWeighting());
        for (var i = 0; i < Math.Min(frames.Length, hops.Length * Hop); i++)
        {
            var (x, y) = (left.Process(frames[i].X), right.Process(frames[i].Y));
            hops[i / Hop] += x * x + y * y;
        }
        for (var i = 0; i < blocks.Length; i++)
            blocks[i] = Lufs((hops[i] + hops[i + 1] + hops[i + 2] + hops[i + 3]) / Block);
        return blocks;
    }

    /// <summary>Each block's loudness, one figure for the blocks that both gates let through.</summary>
    public static double Gated(IReadOnlyList<double> blocks)
    {
        var loud = blocks.Where(block => block > Silent).ToArray();
        if (loud.Length == 0)
            return Silent;
        var relative = Mean(loud) - 10;
        return Mean([.. loud.Where(block => block > relative)]);

        static double Mean(double[] blocks) => Lufs(blocks.Average(block => Math.Pow(10, (block + 0.691) / 10)));
    }

    /// <summary>Interleaved 16-bit samples at a gain, as the mixer plays a clip.</summary>
    public static Vector2[] Frames(short[] leftAndRight, double gain)
    {
        var frames = new Vector2[leftAndRight.Length / 2];
        for (var i = 0; i < frames.Length; i++)
            frames[i] = new Vector2(leftAndRight[2 * i], leftAndRight[2 * i + 1]) * (float)(gain / short.MaxValue);
        return frames;
    }

    private static double Lufs(double power) => -0.691 + 10 * Math.Log10(Math.Max(power, 1e-12));

    /// <summary>A shelf that lifts what is above 1.5 kHz by 4 dB, then a high pass at 38 Hz, both for 48 kHz.</summary>
    private sealed class KWeighting
    {
        private readonly Biquad _shelf = new(
            1.53512485958697,
            -2.69169618940638,
            1.19839281085285,
            -1.69065929318241,
            0.73248077421585
        );
        private readonly Biquad _highPass = new(1, -2, 1, -1.99004745483398, 0.99007225036621);

        public double Process(double sample) => _highPass.Process(_shelf.Process(sample));
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _z1;
        private double _z2;

        public double Process(double input)
        {
            var output = b0 * input + _z1;
            _z1 = b1 * input - a1 * output + _z2;
            _z2 = b2 * input - a2 * output;
            return output;
        }
    }
}
