namespace Bots;

/// <summary>Everything that decides how a run goes: the same plan gives the same run.</summary>
public sealed record RunPlan(Skill Skill, int Seed)
{
    /// <summary>Plays a new player's list of levels in place of a random run.</summary>
    public bool FirstRun { get; init; }

    public int FramesPerSecond { get; init; } = 60;

    /// <summary>Lets a frame take a whole second now and then, as on a busy machine.</summary>
    public bool Stalls { get; init; }

    /// <summary>Plays one level in place of a run.</summary>
    public LevelTrial? Trial { get; init; }
}
