/*
 * Measures sound in four parts and prints a table for each. Parts pairs each value of Part with
 * its print method, the action keeps the one that --only names or all of them, and RunParts runs
 * them in that order. Each print method takes its figures from trial classes and only lays them
 * out, so no part needs another to have run. Tables go to standard output and failures to standard
 * error.
 */
using System.CommandLine;

namespace Playtest;

/// <summary><c>playtest mix</c>: measures the balance of the game's sound, the same way each time.</summary>
public static class MixCommand
{
    /// <summary>
    /// The first entry is the hit that the other sounds and the deal of cards are compared with, so
    /// it has to stay first.
    /// </summary>
    private static readonly string[] Levelled =
    [
        "sounds/balls/default",
        "sounds/board/flipper-hit",
        "sounds/board/flipper-up",
        "sounds/board/flipper-down",
        "sounds/board/rail-tap",
        "sounds/ui/level-up",
        "sounds/ui/card-pick",
        "sounds/ui/card-show",
    ];

    /// <summary>
    /// Sounds whose spectra are printed. One may stand in both lists, as the card-show does, and
    /// then has a row in both tables.
    /// </summary>
    private static readonly string[] Told = ["sounds/board/bumper", "sounds/ui/orb", "sounds/ui/card-show"];

    public enum Part
    {
        Bursts,
        Start,
        Sounds,
        Play,
    }

    /// <summary>The seeds of the bot's runs over which the music is weighed against the effects.</summary>
    private static readonly int[] Seeds = [1, 2, 3];

    public static Command Create()
    {
        // Nullable, because a plain Part would read as Bursts, the value 0, when the option is
        // left out.
        var only = new Option<Part?>("--only") { Description = "Measure only this part." };
        var command = new Command(
            "mix",
            "Measure a burst of hits over each tune, the start of the music, the levels and spectra of some sounds, a deal "
                + "of cards, and the music against the effects in a bot's runs."
        )
        {
            only,
        };
        command.SetAction(arguments =>
        {
            var part = arguments.GetValue(only);
            return RunParts(Parts().Where(each => part is null || part == each.Part), Console.Error);
        });
        return command;
    }

    /// <summary>Runs each part, and goes on past one that fails, which says so in its own line.</summary>
    /// <returns>The exit code: 1 when a part failed.</returns>
    public static int RunParts(IEnumerable<(Part Part, Action Print)> parts, TextWriter errors)
    {
        var failed = 0;
        foreach (var (part, print) in parts)
        {
            try
            {
                print();
            }
            catch (Exception exception)
            {
                // The whole exception is written, with its stack trace, since it goes no further
                // than this.
                errors.WriteLine($"error: the part {part} failed: {exception}");
                failed++;
            }
        }
        return failed == 0 ? 0 : 1;
    }

    private static (Part Part, Action Print)[] Parts() =>
        [(Part.Bursts, PrintBursts), (Part.Start, PrintStart), (Part.Sounds, PrintSounds), (Part.Play, PrintPlay)];

    private static void PrintBursts()
    {
        Console.WriteLine(
            "A burst of 8 hits in one frame      tune peak   sum peak   heard peak   music ducked: its bus, heard"
        );
        // The third row repeats the first tune with the shared flag set, so that the two can be
        // read against each other.
        foreach (var (tune, shared) in new[] { ("woodland", false), ("boss", false), ("woodland", true) })
        {
            var burst = BurstTrial.Measure(tune, shared);
            var over = shared ? $"{tune}, on the effects' bus" : $"the {tune} tune";
            // Sections in a number format stand for positive, negative and zero. The third one
            // makes a gain that rounds to nothing, such as -0.04, print as 0.0 and not as -0.0.
            Console.WriteLine(
                $"  over {over, -30} {burst.MusicPeak, 5:0.0} dB {burst.SumPeak, 7:+0.0;-0.0} dB {burst.HeardPeak, 9:0.0} dB {burst.MusicGain, 10:0.0;-0.0;0.0} dB {burst.MusicDucking, 7:0.0;-0.0;0.0} dB"
            );
        }
        Console.WriteLine(
            "  (its bus: the limiter's lowest gain on the music's bus; heard: the music's lowest share of the output,"
        );
        Console.WriteLine("  window by window, against the same moment mixed without the hits)");
    }

    private static void PrintStart()
    {
        var start = MusicStartTrial.Measure();
        Console.WriteLine();
        Console.WriteLine("The music's start                  first heard   first 0.1 s   first 1 s   4 s on");
        Console.WriteLine(
            $"  from its request at launch {start.Delay, 16:0.00} s {start.FirstTenth, 10:0.0} dB {start.FirstSecond, 8:0.0} dB {start.Settled, 6:0.0} dB"
        );
    }

    private static void PrintSounds()
    {
        // Both lists are measured in one call, and the slices below count on the clips coming back
        // in the order given: the first Levelled.Length are for the table of levels, the rest for
        // the table of spectra.
        var clips = ClipTrial.Measure([.. Levelled, .. Told]);
        var hit = clips[0];
        Console.WriteLine();
        Console.WriteLine(
            "Sound, as played                peak  loudest 1/7 s   loudness  loudest 400 ms   against the hit: each of them"
        );
        // The last four columns are differences from the hit, so its own row shows +0.0 in each. A
        // sound that peaks at -9 dB against a hit at -6 dB shows -3.0.
        foreach (var clip in clips[..Levelled.Length])
            Console.WriteLine(
                $"  {clip.Sound, -26} {clip.Peak, 5:0.0} dB {clip.Loudest, 8:0.0} dB {clip.Loudness, 6:0.0} LUFS {clip.Momentary, 6:0.0} LUFS"
                    + $"   {clip.Peak - hit.Peak, 5:+0.0;-0.0} dB {clip.Loudest - hit.Loudest, 5:+0.0;-0.0} dB {clip.Loudness - hit.Loudness, 5:+0.0;-0.0} LU {clip.Momentary - hit.Momentary, 5:+0.0;-0.0} LU"
            );

        Console.WriteLine();
        Console.WriteLine(
            "Sound                    spectral centroid   of the magnitude   strongest frequency of each clip"
        );
        foreach (var clip in clips[Levelled.Length..])
            Console.WriteLine(
                $"  {clip.Sound, -26} {clip.Centroid, 6:0} Hz {clip.Brightness, 15:0} Hz      {string.Join(" ", clip.Strongest.Select(hz => $"{hz:0}"))} Hz"
            );

        // The card-shows are picked out of the same deal by the end of their name, so renaming
        // that sound would leave this row without cues.
        var cards = CueTrial.Measure([.. CueTrial.Deal.Where(cue => cue.Sound.EndsWith("card-show"))]);
        var deal = CueTrial.Measure(CueTrial.Deal);
        Console.WriteLine();
        Console.WriteLine("A deal of three cards, 0.1 s apart      peak   loudness   against the hit   brightness");
        foreach (var (name, row) in new[] { ("the three card-shows", cards), ("the level-up and the cards", deal) })
            Console.WriteLine(
                $"  {name, -34} {row.Peak, 5:0.0} dB {row.Loudness, 6:0.0} LUFS {row.Loudness - hit.Loudness, 8:+0.0;-0.0} LU {row.Brightness, 9:0} Hz"
            );
    }

    /// <summary>
    /// Plays the same stretch once for each seed and prints a row for each. The music's column
    /// against the effects is a plain difference: -20 LUFS under effects at -14 LUFS gives -6.0 LU.
    /// </summary>
    private static void PrintPlay()
    {
        const int Seconds = 60;
        // The runs go on at once in this process, so Measure must not keep state that two of them
        // would share. AsOrdered returns them in the order of the seeds; without it Zip below
        // could print a seed beside another run's figures.
        var runs = Seeds.AsParallel().AsOrdered().Select(seed => PlayTrial.Measure(seed, Seconds)).ToArray();
        Console.WriteLine();
        Console.WriteLine(
            $"A good bot's first {Seconds} s of play   music    effects   music against them   {PlayTrial.BandLow}-{PlayTrial.BandHigh} Hz: music, effects   drowned"
        );
        // The last column's format multiplies by 100, so a share of 0.25 prints as 25%.
        foreach (var (seed, play) in Seeds.Zip(runs))
            Console.WriteLine(
                $"  seed {seed} {play.Music, 26:0.0} LUFS {play.Effects, 5:0.0} LUFS {play.Music - play.Effects, 10:+0.0;-0.0} LU {play.MusicBand, 20:0.0} dB {play.EffectsBand, 6:0.0} dB {play.Drowned, 8:0%}"
            );
        Console.WriteLine(
            $"  (drowned: the share of the busy 400 ms in which the music is {PlayTrial.DrownedLu} LU or more under the effects)"
        );
    }
}
