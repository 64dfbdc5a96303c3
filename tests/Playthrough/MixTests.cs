using Playtest;

namespace Playthrough;

/// <summary>The measures of <c>./playtest mix</c>, and the balance of the game's sound that they hold.</summary>
public class MixTests
{
    private const string Hit = "sounds/balls/default";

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

    [Fact]
    public void Stroke_and_chimes_stand_about_a_hit_and_a_deal_of_cards_is_neither_loud_nor_bright()
    {
        var clips = ClipTrial
            .Measure([
                Hit,
                "sounds/board/flipper-hit",
                "sounds/ui/level-up",
                "sounds/ui/card-pick",
                "sounds/ui/card-show",
            ])
            .ToDictionary(clip => clip.Sound);
        var hit = clips[Hit];
        var cards = CueTrial.Measure([.. CueTrial.Deal.Where(cue => cue.Sound == "sounds/ui/card-show")]);
        var deal = CueTrial.Measure(CueTrial.Deal);

        // Against the hit, in LU or dB; a chime is long, so it is weighed by its loudest 400 ms.
        (string Figure, double Value, double Least, double Most)[] figures =
        [
            ("flipper-hit's loudness", clips["sounds/board/flipper-hit"].Loudness - hit.Loudness, -8, -5),
            ("flipper-hit's peak", clips["sounds/board/flipper-hit"].Peak - hit.Peak, -8, -4),
            ("level-up's loudest moment", clips["sounds/ui/level-up"].Momentary - hit.Momentary, -2.5, 2.5),
            ("card-pick's loudest moment", clips["sounds/ui/card-pick"].Momentary - hit.Momentary, -2.5, 2.5),
            ("three card-shows' loudness", cards.Loudness - hit.Loudness, -9, -2),
            ("a deal's loudness", deal.Loudness - hit.Loudness, -4, 1.5),
            ("card-show's brightness in Hz", clips["sounds/ui/card-show"].Brightness, 1000, 3000),
            ("a deal's brightness in Hz", deal.Brightness, 1000, 3000),
        ];

        var outOfRange = figures.Where(figure => figure.Value < figure.Least || figure.Value > figure.Most);
        Assert.True(
            !outOfRange.Any(),
            string.Join("\n", outOfRange.Select(figure => $"{figure.Figure}: {figure.Value:0.0}"))
        );
    }

    [Fact]
    public void Music_is_heard_under_the_effects_of_busy_play()
    {
        var play = PlayTrial.Measure(seed: 1, seconds: 60);

        Assert.InRange(play.Music - play.Effects, -5, 0);
        Assert.InRange(play.MusicBand - play.EffectsBand, -2, 6);
        Assert.InRange(play.Drowned, 0, 0.1);
    }

    /// <summary>A sine of 1 kHz, whose 48 samples a cycle are kept exact.</summary>
    private static IEnumerable<Vector2> Sine(double seconds, double decibels)
    {
        var amplitude = (float)Math.Pow(10, decibels / 20);
        for (var i = 0; i < seconds * Synthesiser.SAMPLE_RATE; i++)
            yield return new Vector2(amplitude * MathF.Sin(MathF.Tau * (i % 48) / 48));
    }
}
