/// <summary>The player's experience in this run, and the level that it amounts to.</summary>
public sealed class ExperienceHandler : SceneBehaviour
{
    /// <summary>Scales the whole new total at every gain, not only the gain.</summary>
    [Serialized]
    private float _xpMultiplier = 1f;

    /// <summary>Raised once for a gain, with the new level, however many levels it crosses.</summary>
    public event Action<int>? LeveledUp;
    public event Action<int>? LeveledDown;
    public event Action<float>? ExperienceUpdated;

    public int Experience { get; private set; }
    public int Level { get; private set; }
    public int NextStep => _xpProgression.GetNextXpSteps(Level + 1);
    public float NormalizedExperience => _xpProgression.GetProgressBetweenLevels(Experience, Level);
    public float CumulativeNormalizedExperience => _xpProgression.GetCumulativeProgressBetweenLevels(Experience, Level);

    private static XpProgression _xpProgression => MasterSettings.RankProgression;

    public void AddToProgression(int value) =>
        SetProgression((int)MathF.Round(_xpMultiplier * Math.Max(0, Experience + value)), true);

    public void RemoveToProgression(int value) => SetProgression(Math.Max(0, Experience - value), true);

    /// <summary>Gains what is missing to be this many levels higher.</summary>
    public void LevelUp(int c) =>
        AddToProgression(_xpProgression.GetNeededExperienceToLevelX(Experience, Level, Level + c));

    public void SetExperience(float value) => SetProgression((int)value, false);

    public void SetProgression(int xp, bool callEvents)
    {
        var before = Experience;
        Experience = xp;
        var level = _xpProgression.GetLevelFromXP(xp);
        if (level != Level)
        {
            if (callEvents)
                (level > Level ? LeveledUp : LeveledDown)?.Invoke(level);
            GlobalEvents.ProgressionEvents.XpLevelUpEvent.Invoke(level);
        }

        Level = level;
        if (xp != before)
            ExperienceUpdated?.Invoke(NormalizedExperience);
    }

    public int GetNextXpInterval() => _xpProgression.GetNextXpBetweenSteps(Level);

    public int GetNeededXpForNextLevel() => _xpProgression.GetNeededXpToNextLevel(Experience, Level);
}
