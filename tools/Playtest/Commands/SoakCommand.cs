using System.CommandLine;
using Bots;
using Isolation;

namespace Playtest;

/// <summary><c>playtest soak</c>: plays many runs in one launch and shows what the game holds on to between them.</summary>
public static class SoakCommand
{
    private const int Baseline = 5;

    public static Command Create()
    {
        var count = new Option<int>("--count")
        {
            Description = "How many runs to play.",
            DefaultValueFactory = _ => 50,
        };
        var command = new Command("soak", "Play many runs in one launch, and count what is left after them.") { count };
        command.SetAction(arguments => Run(arguments.GetValue(count)));
        return command;
    }

    private static int Run(int count)
    {
        using var dataFolder = new TemporaryFolder();
        var session = new HeadlessSession(dataFolder.Path);
        session.UseGameContent();
        var game = new Autoplay(session.Host, new RunPlan(Skill.Casual, Seed: 1));
        Dictionary<string, int> before = [];

        Console.WriteLine(" runs  live objects  dead objects  bodies  listeners  all objects  heap MB");
        for (var run = 1; run <= count; run++)
        {
            if (game.PlayRun().Faults.FirstOrDefault() is { } fault)
            {
                Console.Error.WriteLine($"run {run}: {fault}");
                return 1;
            }
            session.ForgetLog();
            if (run % Baseline != 0 && run != count)
                continue;

            var counts = Report(run);
            if (run == Baseline)
                before = counts;
            else if (run == count)
                ReportGrowth(before, counts);
        }
        return 0;
    }

    private static Dictionary<string, int> Report(int run)
    {
        var megabytes = GC.GetTotalMemory(forceFullCollection: true) / 1e6;
        var census = Census.Take();
        Console.WriteLine(
            $"{run, 5}{census.LiveObjects, 14}{census.DeadObjects, 14}{census.Bodies, 8}{census.Listeners, 11}"
                + $"{census.Objects, 13}{megabytes, 9:0.0}"
        );
        return census.ByType;
    }

    private static void ReportGrowth(Dictionary<string, int> before, Dictionary<string, int> after)
    {
        var growth = after.Select(kind => (kind.Key, More: kind.Value - before.GetValueOrDefault(kind.Key)));
        var most = growth.Where(kind => kind.More > 0).OrderByDescending(kind => kind.More).Take(12);
        Console.WriteLine($"Grown since run {Baseline}: {string.Join(", ", most.Select(k => $"{k.Key} +{k.More}"))}");
    }
}
