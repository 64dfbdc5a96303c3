namespace Bots;

/// <summary>One play of one level, from its first touch until it was cleared, lost or left.</summary>
public sealed record LevelPlay
{
    public required string Name { get; init; }

    /// <summary>Its place in the run, from 1.</summary>
    public required int Stage { get; init; }

    public required float HealthAtStart { get; init; }

    public required int BallsOwned { get; init; }

    public required bool Cleared { get; init; }

    public required float Seconds { get; init; }

    /// <summary>The length of each round, from the launch until the last ball was lost or the level ended.</summary>
    public required float[] RoundSeconds { get; init; }

    public required float DamageTaken { get; init; }

    /// <summary>The balls put into play.</summary>
    public required int Balls { get; init; }

    /// <summary>Where each ball lay that was removed as stuck.</summary>
    public required Vector2[] StuckAt { get; init; }
}
