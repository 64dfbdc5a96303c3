namespace Kiln;

/// <summary>Measures how loud a rendered sound seems, so that recipes can be balanced by a number.</summary>
internal static class Loudness
{
    /// <summary>The ear sums sound over about a seventh of a second, so shorter sounds seem softer.</summary>
    private const int WINDOW = Synthesiser.SAMPLE_RATE / 7;

    /// <summary>The highest sample, and the mean amplitude of the loudest moment with the bass counting for less.</summary>
    public static (float Peak, float LoudestMoment) Of(ReadOnlySpan<Half> leftAndRight)
    {
        var ear = new ResonantFilter(FilterKind.High, 0.5f);
        ear.Tune(120);
        var recent = new float[WINDOW];
        float peak = 0;
        double sum = 0;
        double most = 0;
        for (int i = 0; i < leftAndRight.Length / 2; i++)
        {
            var (left, right) = ((float)leftAndRight[2 * i], (float)leftAndRight[2 * i + 1]);
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(left), MathF.Abs(right)));
            float heard = ear.Process((left + right) / 2);
            sum += heard * heard - recent[i % WINDOW];
            recent[i % WINDOW] = heard * heard;
            most = Math.Max(most, sum);
        }
        return (peak, (float)Math.Sqrt(most / WINDOW));
    }
}
