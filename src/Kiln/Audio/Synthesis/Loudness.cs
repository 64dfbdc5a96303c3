namespace Kiln;

/// <summary>Measures how loud a rendered sound seems, so that recipes can be balanced by a number.</summary>
internal static class Loudness
{
    /// <summary>The ear sums sound over about a seventh of a second, so shorter sounds seem softer.</summary>
    private const int WINDOW = Synthesiser.SAMPLE_RATE / 7;

    /// <summary>The mean amplitude of the loudest moment, with the bass counting for less.</summary>
    public static float LoudestMoment(Vector2[] mix)
    {
        var ear = new ResonantFilter(FilterKind.High, 0.5f);
        ear.Tune(120);
        var recent = new float[WINDOW];
        double sum = 0;
        double most = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            float heard = ear.Process((mix[i].X + mix[i].Y) / 2);
            sum += heard * heard - recent[i % WINDOW];
            recent[i % WINDOW] = heard * heard;
            most = Math.Max(most, sum);
        }
        return (float)Math.Sqrt(most / WINDOW);
    }

    public static float Peak(Vector2[] mix)
    {
        Vector2 peak = Vector2.Zero;
        foreach (Vector2 frame in mix)
            peak = Vector2.Max(peak, Vector2.Abs(frame));
        return MathF.Max(peak.X, peak.Y);
    }
}
