namespace Bots;

/// <summary>What happened in one run, or in one trial of a level.</summary>
public sealed record RunReport
{
    /// <summary>The seed of the launch.</summary>
    public required int Seed { get; init; }

    /// <summary>Which run of that launch it was, from 1.</summary>
    public required int Number { get; init; }

    public required Outcome Outcome { get; init; }

    /// <summary>Where a stalled run hung.</summary>
    public required string? Stall { get; init; }

    /// <summary>From the first touch to the end screen.</summary>
    public required float Seconds { get; init; }

    /// <summary>All the game time that passed, loading and the end screen included.</summary>
    public required double SimulatedSeconds { get; init; }

    public required LevelPlay[] Levels { get; init; }

    /// <summary>The cards taken, in order.</summary>
    public required string[] Cards { get; init; }

    /// <summary>The exceptions and error lines of the log.</summary>
    public required string[] Errors { get; init; }

    /// <summary>The balls that went through the rails or past the drain.</summary>
    public required string[] Escapes { get; init; }

    public LevelPlay? LostAt => Outcome == Outcome.Lost ? Levels[^1] : null;

    /// <summary>What went wrong, a line for each thing.</summary>
    public IEnumerable<string> Faults =>
        [
            .. Stall is null ? [] : new[] { $"stalled: {Stall}" },
            .. Errors.Select(error => $"error: {error}"),
            .. Escapes.Select(escape => $"escaped: {escape}"),
        ];
}
