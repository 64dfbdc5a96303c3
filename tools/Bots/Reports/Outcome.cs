namespace Bots;

/// <summary>How a run ended.</summary>
public enum Outcome
{
    Won,
    Lost,

    /// <summary>It stopped making progress.</summary>
    Stalled,
}
