using System.Collections.Concurrent;
using System.Diagnostics;
using Bots;

namespace Playtest;

/// <summary>Plays many runs side by side, and shows how far it has come.</summary>
public static class Tournament
{
    /// <returns>The reports in the order of their seeds, and game time over wall time on one core.</returns>
    public static (RunReport[] Reports, double Speedup) Play(RunPlan first, int count, int perLaunch, int jobs)
    {
        var launches = Enumerable.Range(first.Seed, count).Chunk(perLaunch).ToArray();
        var results = new RunReport[launches.Length][];
        var progress = new ProgressLine(count);
        long busyTicks = 0;

        Parallel.ForEach(
            Partitioner.Create(Enumerable.Range(0, launches.Length), EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = jobs },
            i =>
            {
                var clock = Stopwatch.StartNew();
                results[i] = FreshGame.Play(first with { Seed = launches[i][0] }, launches[i].Length);
                Interlocked.Add(ref busyTicks, clock.Elapsed.Ticks);
                progress.Add(results[i]);
            }
        );

        RunReport[] reports = [.. results.SelectMany(launch => launch)];
        var played = reports.Sum(run => run.SimulatedSeconds);
        return (reports, Statistics.Ratio(played, TimeSpan.FromTicks(busyTicks).TotalSeconds));
    }
}
