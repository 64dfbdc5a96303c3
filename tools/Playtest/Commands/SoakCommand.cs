/*
 * Plays runs one after another in a single session and compares what is alive after an early run
 * with what is alive after the last. Run takes a census through Report at every fifth run and at
 * the last, keeping the results of run 5 and of a middle run as reduced Held records. ReportGrowth
 * then prints the differences, using Growth for both object kinds and holder chains.
 */
using System.CommandLine;
using Bots;
using Isolation;

namespace Playtest;

/// <summary><c>playtest soak</c>: plays many runs in one launch and shows what the game holds on to between them.</summary>
public static class SoakCommand
{
    /// <summary>
    /// Both the interval between censuses and the first run compared against, so changing it moves
    /// the two together.
    /// </summary>
    private const int Baseline = 5;

    public static Command Create()
    {
        var count = new Option<int>("--count")
        {
            Description = "How many runs to play.",
            DefaultValueFactory = _ => 50,
        };
        var holders = new Option<bool>("--holders")
        {
            Description =
                "Also show, for each kind that grew most, the chains of fields that hold its new objects. "
                + "The chains of run 5 are kept until the end, and add a few MB to the heap after it.",
        };
        var command = new Command("soak", "Play many runs in one launch, and count what is left after them.")
        {
            count,
            holders,
        };
        command.SetAction(arguments => Run(arguments.GetValue(count), arguments.GetValue(holders)));
        return command;
    }

    private static int Run(int count, bool holders)
    {
        using var dataFolder = new TemporaryFolder();
        var session = new HeadlessSession(dataFolder.Path);
        session.UseGameContent();
        var game = new Autoplay(session.Host, new RunPlan(Skill.Casual, Seed: 1));
        // Stays null when count is under 5, and then no growth is printed.
        Held? before = null,
            midway = null;
        // Growth that a one-time warm-up explains stops by the middle; growth that goes on shows there as well.
        var middle = count / 2 / Baseline * Baseline;

        Console.WriteLine(" runs  live objects  dead objects  bodies  listeners  all objects  heap MB");
        for (var run = 1; run <= count; run++)
        {
            // Only the first fault is printed, and the soak ends there with exit code 1 and no
            // growth report.
            if (game.PlayRun().Faults.FirstOrDefault() is { } fault)
            {
                Console.Error.WriteLine($"run {run}: {fault}");
                return 1;
            }
            session.ForgetLog();
            // The last run is reported even off the interval: a count of 12 gives rows for 5, 10
            // and 12.
            if (run % Baseline != 0 && run != count)
                continue;

            var census = Report(run, holders && (run == Baseline || run == count));
            if (run == Baseline)
                before = census;
            // A count of 50 puts the middle at 25; a count of 12 puts it at 5, the baseline
            // itself, so the second report is skipped.
            if (run == middle)
                midway = census;
            if (run != count || before is null)
                continue;
            ReportGrowth(Baseline, before, census, holders);
            // Chains are traced only at run 5 and the last run, so the middle census has none to
            // compare.
            if (midway is not null && middle > Baseline)
                ReportGrowth(middle, midway, census, holders: false);
        }
        return 0;
    }

    /// <summary>What a census found, without the objects themselves, which would stay alive into the next census.</summary>
    private sealed record Held(Dictionary<string, int> ByType, Dictionary<string, Dictionary<string, int>> Holders);

    private static Held Report(int run, bool traceHolders)
    {
        // Read before the census, so that the census's own allocations stay out of the figure.
        var megabytes = GC.GetTotalMemory(forceFullCollection: true) / 1e6;
        var census = Census.Take(traceHolders);
        Console.WriteLine(
            $"{run, 5}{census.LiveObjects, 14}{census.DeadObjects, 14}{census.Bodies, 8}{census.Listeners, 11}"
                + $"{census.Objects, 13}{megabytes, 9:0.0}"
        );
        return new Held(census.ByType, census.Holders);
    }

    private static void ReportGrowth(int since, Held before, Held after, bool holders)
    {
        var most = Growth(before.ByType, after.ByType).Take(12).ToList();
        Console.WriteLine($"Grown since run {since}: {string.Join(", ", most.Select(k => $"{k.Key} +{k.More}"))}");
        if (!holders)
            return;
        foreach (var (kind, _) in most)
        {
            Console.WriteLine($"{kind}, held by:");
            // A kind absent from the earlier census gets an empty table, which makes all its
            // chains count as new.
            var (early, late) = (before.Holders.GetValueOrDefault(kind, []), after.Holders.GetValueOrDefault(kind, []));
            foreach (var (chain, more) in Growth(early, late).Take(5))
                Console.WriteLine($"  +{more}  {chain}");
        }
    }

    /// <summary>
    /// A missing key counts as zero, and what shrank or stayed level is dropped: 3 before and 7
    /// after gives +4, while 7 and then 3 gives nothing.
    /// </summary>
    private static IEnumerable<(string Key, int More)> Growth(
        Dictionary<string, int> before,
        Dictionary<string, int> after
    ) =>
        after
            .Select(kind => (kind.Key, More: kind.Value - before.GetValueOrDefault(kind.Key)))
            .Where(kind => kind.More > 0)
            .OrderByDescending(kind => kind.More);
}
