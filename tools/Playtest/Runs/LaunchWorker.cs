using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Bots;

namespace Playtest;

/// <summary>
/// The child side of <see cref="Tournament"/>: plays the launches that it reads on standard input, one after another,
/// and writes on standard output when each begins and what it gave. Its memory goes back when it exits.
/// </summary>
public static class LaunchWorker
{
    public const string CommandName = "launches";

    public static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>A batch of launches with the plan that they share.</summary>
    public sealed record Batch(RunPlan Plan, Launch[] Launches);

    /// <summary>One line of the worker's answer.</summary>
    public sealed record Message(int Index, long BusyTicks = 0, RunReport[]? Reports = null);

    public static Command Create()
    {
        var command = new Command(CommandName, "Play a batch of launches for playtest runs.") { Hidden = true };
        command.SetAction(_ => Serve(Console.In, Console.OpenStandardOutput()));
        return command;
    }

    private static int Serve(TextReader input, Stream output)
    {
        var batch = JsonSerializer.Deserialize<Batch>(input.ReadLine() ?? "", Json)!;
        using var answers = new StreamWriter(output) { AutoFlush = true };
        // Standard output carries the answers alone, so anything else that is written there goes with the log.
        Console.SetOut(Console.Error);
        foreach (var launch in batch.Launches)
        {
            answers.WriteLine(JsonSerializer.Serialize(new Message(launch.Index), Json));
            var clock = Stopwatch.StartNew();
            var reports = FreshGame.Play(batch.Plan with { Seed = launch.Seed }, launch.Runs);
            answers.WriteLine(JsonSerializer.Serialize(new Message(launch.Index, clock.Elapsed.Ticks, reports), Json));
        }
        return 0;
    }
}
