using System.Collections.Concurrent;
using Bots;

namespace Playtest;

/// <summary>
/// Plays many runs side by side in child processes, and shows how far it has come. A launch's load context stays
/// until its process ends, so each child plays a few launches and exits: memory stays bounded however many are played.
/// </summary>
public static class Tournament
{
    /// <summary>Launches that one child plays before it gives its memory back.</summary>
    public const int LaunchesPerChild = 8;

    /// <returns>The reports in the order of their seeds, and game time over wall time on one core.</returns>
    public static (RunReport[] Reports, double Speedup) Play(
        RunPlan first,
        int count,
        int perLaunch,
        int jobs,
        TimeSpan limitPerRun
    )
    {
        Launch[] launches =
        [
            .. Enumerable
                .Range(first.Seed, count)
                .Chunk(perLaunch)
                .Select((seeds, i) => new Launch(i, seeds[0], seeds.Length)),
        ];
        var results = new RunReport[launches.Length][];
        var progress = new ProgressLine(count);
        var waiting = new ConcurrentQueue<Launch>(launches);
        long busyTicks = 0;

        void Finish(Launch launch, RunReport[] reports, long ticks)
        {
            results[launch.Index] = reports;
            Interlocked.Add(ref busyTicks, ticks);
            progress.Add(reports);
        }

        var children = Enumerable
            .Range(0, Math.Clamp(jobs, 1, launches.Length))
            .Select(_ =>
                Task.Run(() =>
                {
                    while (Take(waiting, jobs) is [_, ..] batch)
                    {
                        var child = new ChildGame(first, batch, limitPerRun, Finish);
                        foreach (var unplayed in child.Play())
                            waiting.Enqueue(unplayed);
                    }
                })
            )
            .ToArray();
        Task.WaitAll(children);

        RunReport[] reports = [.. results.SelectMany(launch => launch)];
        var played = reports.Sum(run => run.SimulatedSeconds);
        return (reports, Statistics.Ratio(played, TimeSpan.FromTicks(busyTicks).TotalSeconds));
    }

    /// <summary>An even share of what is left, so that no child plays on alone at the end.</summary>
    private static Launch[] Take(ConcurrentQueue<Launch> waiting, int jobs)
    {
        var share = Math.Clamp(waiting.Count / Math.Max(jobs, 1), 1, LaunchesPerChild);
        List<Launch> batch = [];
        while (batch.Count < share && waiting.TryDequeue(out var launch))
            batch.Add(launch);
        return [.. batch];
    }
}
