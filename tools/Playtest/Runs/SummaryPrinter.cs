/*
 * Writes a summary to standard output, as one JSON document or as aligned tables, and the bad runs
 * to standard error, so that piped output holds results alone. PrintTables hands the levels, and
 * the stages where there are several, to PrintTable. The public methods keep no state between
 * calls.
 */
using System.Text.Json;
using Bots;

namespace Playtest;

/// <summary>Writes the results of <c>playtest runs</c>.</summary>
public static class SummaryPrinter
{
    /// <summary>
    /// The web defaults turn property names to camel case, so LostAtStage is written as
    /// lostAtStage.
    /// </summary>
    private static readonly JsonSerializerOptions JsonOptions = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
    };

    public static void PrintJson(Summary summary, RunReport[] reports)
    {
        // Goes through a node rather than straight to text, so that the outcomes can be added
        // beside the summary's own properties. A run without a LostAt gets null for both lostAt
        // and lostAtStage.
        var json = JsonSerializer.SerializeToNode(summary, JsonOptions)!;
        json["outcomes"] = JsonSerializer.SerializeToNode(
            reports.Select(run => new
            {
                run.Seed,
                run.Number,
                Outcome = $"{run.Outcome}".ToLowerInvariant(),
                Seconds = Math.Round(run.Seconds, 1),
                run.Cards,
                LostAt = run.LostAt?.Name,
                LostAtStage = run.LostAt?.Stage,
                run.Faults,
            }),
            JsonOptions
        );
        Console.WriteLine(json.ToJsonString(JsonOptions));
    }

    public static void PrintTables(Summary summary)
    {
        PrintTable("level", summary.Levels, withPockets: true);
        if (summary.Stages.Count > 1)
            PrintTable("stage", summary.Stages, withPockets: false);
        Console.WriteLine(
            $"""
            {summary.Runs} runs: {summary.Won} won ({100.0
                * summary.Won
                / summary.Runs:0.#} %), {summary.Lost} lost, {summary.Stalled} stalled; {summary.Errors} errors
            {summary.Balls} balls: {summary.StuckBalls} stuck, {summary.EscapedBalls} escaped
            median run {summary.MedianRunSeconds
                / 60:0.0} min, median round {summary.MedianRoundSeconds:0.0} s, {summary.CardsPerLevel:0.00} cards a level
            speedup {summary.Speedup:0}, digest {summary.Digest}
            """
        );
    }

    /// <summary>Names every bad run by its seed, on standard error. An error is shown in full the first time only.</summary>
    public static void PrintFaults(RunReport[] reports)
    {
        // Shared by all the runs: a fault is known by its text before " (in ", so "X (in a)" and
        // "X (in b)" count as one. A run whose faults are all known still gets its heading line.
        HashSet<string> known = [];
        foreach (var run in reports.Where(run => run.Faults.Any()))
        {
            var place = run.Number == 1 ? "" : $", run {run.Number} in a row";
            Console.Error.WriteLine(
                $"seed {run.Seed}{place}: {run.Outcome}, {run.Errors.Length} errors, {run.Escapes.Length} escaped"
            );
            foreach (var fault in run.Faults.Where(fault => known.Add(fault.Split(" (in ")[0])))
                Console.Error.WriteLine($"  {fault}");
        }
    }

    private static void PrintTable(string title, OrderedDictionary<string, LevelSummary> rows, bool withPockets)
    {
        // The title takes part, so the heading fits its column and Max has a value even without
        // rows.
        var width = rows.Keys.Append(title).Max(name => name.Length);
        Console.WriteLine(
            $"{title.PadRight(width)}  played  cleared  lost  stage  health  balls  seconds  rounds  round s  damage  stuck"
        );
        foreach (var (name, row) in rows)
        {
            // Each width matches its heading with the two spaces before it: "  cleared" has 9
            // characters, as 7 for the number and 2 for " %".
            Console.WriteLine(
                $"{name.PadRight(width)}{row.Played, 8}{100.0 * row.Cleared / row.Played, 7:0} %{row.Lost, 6}{row.Stage, 7:0.0}"
                    + $"{row.HealthAtStart, 8:0}{row.BallsOwned, 7:0.0}{row.Seconds, 9:0}{row.Rounds, 8:0.0}"
                    + $"{row.MedianRoundSeconds, 9:0.0}{row.DamageTaken, 8:0.0}{row.StuckBalls, 7}"
                    + (withPockets && row.StuckBalls > 0 ? $"  ({string.Join(", ", row.Pockets)})" : "")
            );
        }
        Console.WriteLine();
    }
}
