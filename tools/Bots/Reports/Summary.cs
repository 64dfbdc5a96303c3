/*
 * Boils a list of run reports down to totals, medians and tables by level and stage. Apart from
 * Speedup, each figure is worked out anew from the reports whenever it is read. Digest hashes the
 * reports as JSON, in their order, and leaves Speedup out, so the machine's pace does not change
 * it.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Bots;

/// <summary>The figures of many runs together.</summary>
public sealed class Summary(IReadOnlyList<RunReport> reports)
{
    /// <summary>
    /// The serializer skips public fields by default, so coordinates that a vector keeps in fields
    /// would not count in the digest.
    /// </summary>
    private static readonly JsonSerializerOptions WithVectors = new() { IncludeFields = true };

    public int Runs => reports.Count;

    public int Won => Count(Outcome.Won);

    public int Lost => Count(Outcome.Lost);

    public int Stalled => Count(Outcome.Stalled);

    public int Errors => reports.Sum(run => run.Errors.Length);

    public int EscapedBalls => reports.Sum(run => run.Escapes.Length);

    public int StuckBalls => Plays.Sum(play => play.StuckAt.Length);

    public int Balls => Plays.Sum(play => play.Balls);

    public double MedianRunSeconds => Statistics.Median(reports.Select(run => run.Seconds));

    public double MedianRoundSeconds => Statistics.Median(Plays.SelectMany(play => play.RoundSeconds));

    /// <summary>
    /// For example, 7 cards over 4 plays give 1.75; without plays it is 0.
    /// </summary>
    public double CardsPerLevel => Statistics.Ratio(reports.Sum(run => run.Cards.Length), Plays.Count());

    /// <summary>Game time over wall time, on one core.</summary>
    public double Speedup { get; init; }

    /// <summary>Changes with anything that happened in any of the runs.</summary>
    public string Digest =>
        Convert.ToHexStringLower(SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(reports, WithVectors)))[..16];

    /// <summary>By name, the early levels of a run first.</summary>
    public OrderedDictionary<string, LevelSummary> Levels => GroupBy(play => play.Name);

    public OrderedDictionary<string, LevelSummary> Stages => GroupBy(play => $"{play.Stage}");

    private IEnumerable<LevelPlay> Plays => reports.SelectMany(run => run.Levels);

    private int Count(Outcome outcome) => reports.Count(run => run.Outcome == outcome);

    /// <summary>
    /// Ordered by mean stage, then by name: a level played at stages 1 and 3 averages 2 and
    /// precedes one met only at 3. Stage "10" likewise follows "9", which sorting by text would
    /// reverse. Only lost runs have a LostAt, so won and stalled ones add no defeat.
    /// </summary>
    private OrderedDictionary<string, LevelSummary> GroupBy(Func<LevelPlay, string> key) =>
        new(
            Plays
                .GroupBy(key)
                .OrderBy(plays => plays.Average(play => play.Stage))
                .ThenBy(plays => plays.Key, StringComparer.Ordinal)
                .Select(plays =>
                    KeyValuePair.Create(
                        plays.Key,
                        new LevelSummary([.. plays], reports.Count(run => run.LostAt is { } at && key(at) == plays.Key))
                    )
                )
        );
}
