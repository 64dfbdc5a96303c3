namespace Bots;

/// <summary>The kinds of player that a bot can be.</summary>
public enum Skill
{
    /// <summary>Starts rounds and answers screens, but never flips.</summary>
    Idle,

    /// <summary>Flips with sloppy timing.</summary>
    Casual,

    /// <summary>Flips with sharp timing.</summary>
    Good,

    /// <summary>Presses anywhere at any moment.</summary>
    Monkey,
}
