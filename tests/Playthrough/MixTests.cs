/*
 * Holds the sound measures to known answers, then holds the game's own sound to ranges. The meter
 * and the music-start listener are fed made-up sines from Sine, whose right readings can be worked
 * out by hand. The trials of bursts, clips, cues and play give figures that are compared with each
 * other, mostly as differences in level, so a change to a sound may move a figure out of its
 * range. One test runs the command's parts with a failing one among them.
 */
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
        // The expected figures follow from mean power. With 10 s at -20 and 10 s at -25, the mean
        // of 0.01 and 0.00316 is 0.00658, or -21.8 dB. Silence and the -40 sine fall under the
        // meter's gates and leave -20 as it is. A tone of 0.1 s fills a quarter of one 400 ms
        // block, which costs 6 dB and gives -26.
        var frames = Sine(first, -20).Concat(Sine(then, level)).ToArray();
        // Silencing one ear halves the summed power, so the reading drops by 3 dB, from -20 to
        // -23.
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
        // Taken out of the deal with their cue times kept, so the card-shows are weighed as they
        // overlap there and not as single clips.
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

        // Collects every figure that is out of range, so that one failure message lists them all
        // with their values instead of stopping at the first.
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

        // The music may lie up to 5 below the effects but not above them; within the band it may
        // also stand up to 6 above.
        Assert.InRange(play.Music - play.Effects, -5, 0);
        Assert.InRange(play.MusicBand - play.EffectsBand, -2, 6);
        Assert.InRange(play.Drowned, 0, 0.1);
    }

    /// <param name="asked">When the music is asked for, in seconds from the launch.</param>
    /// <param name="silent">The seconds of silence from the launch, over 11 on a busy machine.</param>
    [Theory]
    [InlineData(0.3, 0.8)]
    [InlineData(2.5, 12.5)]
    [InlineData(20, 45)]
    public void Music_start_is_measured_however_late_the_tune_is_heard(double asked, double silent)
    {
        var listening = new MusicStartTrial.Listening();
        // Quiet music for 3 s and then louder music, cut into pieces of a sixtieth of a second as
        // a game frame would deliver them. The sequence is lazy, so nothing is made after the
        // listener is over.
        var heard = Sine(silent, -200).Concat(Sine(3, -30)).Concat(Sine(30, -20)).Chunk(Synthesiser.SAMPLE_RATE / 60);

        foreach (var frame in heard.TakeWhile(_ => !listening.IsOver))
            listening.Hear(frame);
        var start = listening.Measure(asked);

        // The tolerance of 1 ms is far finer than a piece of about 17 ms, so the onset has to be
        // found inside a piece. For the second case the delay is 12.5 - 2.5 = 10 s.
        Assert.Equal(silent - asked, start.Delay, 0.001);
        // A sine's mean power lies 3 dB under its peak, so the -30 opening reads -33 and the -20
        // that follows reads -23.
        Assert.Equal(
            (-33, -33, -23),
            (Math.Round(start.FirstTenth), Math.Round(start.FirstSecond), Math.Round(start.Settled))
        );
    }

    [Fact]
    public void Music_that_is_not_heard_before_the_limit_fails_its_part_and_the_other_parts_go_on()
    {
        // The 3 s of silence fed below outlast this limit of 2 s, so Measure has no start to
        // report and throws when its part is run.
        var listening = new MusicStartTrial.Listening(limit: 2);
        foreach (var frame in Sine(3, -200).Chunk(Synthesiser.SAMPLE_RATE / 60).TakeWhile(_ => !listening.IsOver))
            listening.Hear(frame);
        List<MixCommand.Part> printed = [];
        var errors = new StringWriter();

        // The failing part stands in the middle, so the list shows that the part after it still
        // ran, while the exit code tells of the failure.
        var exitCode = MixCommand.RunParts(
            [
                (MixCommand.Part.Bursts, () => printed.Add(MixCommand.Part.Bursts)),
                (MixCommand.Part.Start, () => listening.Measure(asked: 0)),
                (MixCommand.Part.Sounds, () => printed.Add(MixCommand.Part.Sounds)),
            ],
            errors
        );

        Assert.Equal(1, exitCode);
        Assert.Equal([MixCommand.Part.Bursts, MixCommand.Part.Sounds], printed);
        Assert.StartsWith(
            "error: the part Start failed: System.InvalidOperationException: The music was not heard in 2 s.",
            errors.ToString()
        );
    }

    /// <summary>A sine of 1 kHz, whose 48 samples a cycle are kept exact.</summary>
    private static IEnumerable<Vector2> Sine(double seconds, double decibels)
    {
        // Decibels of amplitude, not of power, hence the 20: -20 gives a peak of 0.1 and -200
        // gives 1e-10, which serves as silence.
        var amplitude = (float)Math.Pow(10, decibels / 20);
        for (var i = 0; i < seconds * Synthesiser.SAMPLE_RATE; i++)
            yield return new Vector2(amplitude * MathF.Sin(MathF.Tau * (i % 48) / 48));
    }
}
