using System.CommandLine;

namespace Playtest;

/// <summary><c>playtest mix</c>: measures the balance of the game's sound, the same way each time.</summary>
public static class MixCommand
{
    private static readonly string[] Levelled =
    [
        "sounds/balls/default",
        "sounds/board/flipper-up",
        "sounds/board/flipper-down",
        "sounds/board/rail-tap",
    ];

    private static readonly string[] Told = ["sounds/board/bumper", "sounds/ui/orb"];

    public static Command Create()
    {
        var command = new Command(
            "mix",
            "Measure a burst of hits over each tune, the start of the music, and the levels and spectra of some sounds."
        );
        command.SetAction(_ =>
        {
            Console.WriteLine("A burst of 8 hits in one frame     tune peak   sum peak   heard peak   music ducked");
            foreach (var tune in new[] { "woodland", "boss" })
            {
                var burst = BurstTrial.Measure(tune);
                Console.WriteLine(
                    $"  over the {tune, -8} tune {burst.MusicPeak, 17:0.0} dB {burst.SumPeak, 7:+0.0;-0.0} dB {burst.HeardPeak, 9:0.0} dB {burst.MusicDucking, 11:0.0} dB"
                );
            }

            var start = MusicStartTrial.Measure();
            Console.WriteLine();
            Console.WriteLine("The music's start                  first heard   first 0.1 s   first 1 s   4 s on");
            Console.WriteLine(
                $"  from its request at launch {start.Delay, 16:0.00} s {start.FirstTenth, 10:0.0} dB {start.FirstSecond, 8:0.0} dB {start.Settled, 6:0.0} dB"
            );

            var clips = ClipTrial.Measure([.. Levelled, .. Told]);
            var hit = clips[0];
            Console.WriteLine();
            Console.WriteLine("Sound, as played                     peak    loudest 1/7 s   against the hit");
            foreach (var clip in clips[..Levelled.Length])
                Console.WriteLine(
                    $"  {clip.Sound, -28} {clip.Peak, 7:0.0} dB {clip.Loudest, 9:0.0} dB {clip.Peak - hit.Peak, 9:+0.0;-0.0} / {clip.Loudest - hit.Loudest:+0.0;-0.0} dB"
                );

            Console.WriteLine();
            Console.WriteLine("Sound                         spectral centroid   strongest frequency of each clip");
            foreach (var clip in clips[Levelled.Length..])
                Console.WriteLine(
                    $"  {clip.Sound, -28} {clip.Centroid, 10:0} Hz      {string.Join(" ", clip.Strongest.Select(hz => $"{hz:0}"))} Hz"
                );
            return 0;
        });
        return command;
    }
}
