namespace Kiln.Tests;

public class HalfRateTests
{
    private const int Rate = Synthesiser.SAMPLE_RATE;
    private const double Amplitude = 20_000;

    [Theory]
    [InlineData(55, true)]
    [InlineData(440, true)]
    [InlineData(4_000, true)]
    [InlineData(9_500, true)]
    [InlineData(14_000, false)]
    [InlineData(21_000, false)]
    public void Tones_below_eleven_kilohertz_come_back_whole_and_those_above_leave_no_trace(int hertz, bool kept)
    {
        // A second of a whole number of cycles, with the right channel a quarter cycle on, loops without a seam.
        var loop = Tone(hertz, Rate);

        var rebuilt = Rebuild(HalfRate.Halve(loop), Rate);

        var worst = Enumerable.Range(0, 2 * Rate).Max(i => Math.Abs(rebuilt[i] - (kept ? loop[i] : 0)));
        Assert.InRange(worst, 0, Amplitude / 100);
    }

    [Fact]
    public void Seam_of_a_loop_is_rebuilt_from_both_its_ends()
    {
        // Odd and whole, the cycles would jump at the seam if either end were filtered without the other.
        var loop = Tone(3_333, Rate / 3);

        var rebuilt = Rebuild(HalfRate.Halve(loop), Rate / 3);

        int[] nearSeam = [0, 1, 2, 3, 2 * (Rate / 3) - 4, 2 * (Rate / 3) - 3, 2 * (Rate / 3) - 2, 2 * (Rate / 3) - 1];
        Assert.All(nearSeam, i => Assert.InRange(rebuilt[i] - loop[i], -Amplitude / 100, Amplitude / 100));
    }

    [Fact]
    public void Halved_loop_keeps_half_the_frames_and_its_loudest_sample()
    {
        var loop = Tone(1_000, Rate);

        var halved = HalfRate.Halve(loop);

        Assert.Equal(loop.Length / 2, halved.Length);
        Assert.InRange(halved.Max(sample => Math.Abs((int)sample)), 0.99 * Amplitude, 1.01 * Amplitude);
    }

    private static short[] Tone(int hertz, int frames) =>
        [
            .. Enumerable
                .Range(0, frames)
                .SelectMany(i =>
                    new[] { 0.0, 0.25 }.Select(shift =>
                        (short)Math.Round(Amplitude * Math.Sin(Math.Tau * ((double)hertz * i / Rate + shift)))
                    )
                ),
        ];

    /// <summary>Left and right at the full rate again: the kept frames as they are, and the others rebuilt.</summary>
    private static double[] Rebuild(short[] halved, int frames)
    {
        var result = new double[2 * frames];
        for (int i = 0; i < frames; i++)
        {
            var frame = i % 2 == 0 ? new Vector2(halved[i], halved[i + 1]) : HalfRate.Between(halved, i / 2);
            (result[2 * i], result[2 * i + 1]) = (frame.X, frame.Y);
        }
        return result;
    }
}
