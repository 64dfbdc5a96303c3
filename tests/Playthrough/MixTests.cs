using Playtest;

namespace Playthrough;

/// <summary>The measures of <c>./playtest mix</c>, and the balance of the game's sound that they hold.</summary>
public class MixTests
{
    /// <param name="first">Seconds of a 1 kHz sine at 20 dB under full scale.</param>
    /// <param name="level">The level of the sine that follows, in dB; silence below −100.</param>
    /// <param name="then">Its seconds.</param>
    [Theory]
    [InlineData(20, -200, 0, true, -20)]
    [InlineData(20, -200, 0, false, -23)]
    [InlineData(10, -200, 10, true, -20)]
    [InlineData(10, -40, 10, true, -20)]
    [InlineData(10, -25, 10, true, -21.8)]
    [InlineData(0.1, -200, 0, true, -26)]
    public void Loudness_is_read_as_a_broadcast_meter_reads_it(
        double first,
        double level,
        double then,
        bool inBothEars,
        double lufs
    )
    {
        var frames = Sine(first, -20).Concat(Sine(then, level)).ToArray();
        if (!inBothEars)
            frames = [.. frames.Select(frame => frame with { Y = 0 })];

        Assert.Equal(lufs, LoudnessMeter.Integrated(frames), 0.1);
    }

    [Theory]
    [InlineData(false, 0, 0.5)]
    [InlineData(true, 3, 20)]
    public void Ducking_is_heard_at_the_output_only_where_the_music_shares_the_effects_bus(
        bool shared,
        double least,
        double most
    ) => Assert.InRange(BurstTrial.Measure("woodland", shared).MusicDucking, least, most);

    /// <summary>A sine of 1 kHz, whose 48 samples a cycle are kept exact.</summary>
    private static IEnumerable<Vector2> Sine(double seconds, double decibels)
    {
        var amplitude = (float)Math.Pow(10, decibels / 20);
        for (var i = 0; i < seconds * Synthesiser.SAMPLE_RATE; i++)
            yield return new Vector2(amplitude * MathF.Sin(MathF.Tau * (i % 48) / 48));
    }
}
