namespace Kiln;

/// <summary>Measures how loud a rendered sound seems, so that recipes can be balanced by a number.</summary>
internal sealed class Loudness
{
    /// <summary>The ear sums sound over about a seventh of a second, so shorter sounds seem softer.</summary>
    private const int WINDOW = Synthesiser.SAMPLE_RATE / 7;

    private readonly float[] _recent = new float[WINDOW];
    private ResonantFilter _ear = new(FilterKind.High, 0.5f);
    private int _heard;
    private float _peak;
    private double _sum;
    private double _most;

    public Loudness() => _ear.Tune(120);

    /// <summary>The highest sample, and the mean amplitude of the loudest moment with the bass counting for less.</summary>
    public (float Peak, float LoudestMoment) Result => (_peak, (float)Math.Sqrt(_most / WINDOW));

    public static (float Peak, float LoudestMoment) Of(ReadOnlySpan<Half> leftAndRight)
    {
        var loudness = new Loudness();
        for (int i = 0; i < leftAndRight.Length / 2; i++)
            loudness.Hear(leftAndRight[2 * i], leftAndRight[2 * i + 1]);
        return loudness.Result;
    }

    /// <summary>Takes the next frame of the sound.</summary>
    public void Hear(Half leftSample, Half rightSample)
    {
        var (left, right) = ((float)leftSample, (float)rightSample);
        _peak = MathF.Max(_peak, MathF.Max(MathF.Abs(left), MathF.Abs(right)));
        float heard = _ear.Process((left + right) / 2);
        int slot = _heard++ % WINDOW;
        _sum += heard * heard - _recent[slot];
        _recent[slot] = heard * heard;
        _most = Math.Max(_most, _sum);
    }
}
