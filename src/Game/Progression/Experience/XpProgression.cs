/// <summary>The experience curve. Levels count from 0. Without authored steps it follows its counter's formula.</summary>
public sealed class XpProgression : DataAsset
{
    public XPCounter xpCounter = new();

    private int[] Steps => xpCounter.steps;

    private int LastLevel => Steps.Length - 1;

    /// <summary>
    /// Finds the last step that the total has reached, which needs the steps in ascending order.
    /// With steps 0, 2, 8, a total of 7 gives level 1 and 8 gives level 2. A total below the first
    /// step gives -1.
    /// </summary>
    public int GetLevelFromXP(int xp)
    {
        var level = -1;
        while (level < LastLevel && Steps[level + 1] <= xp)
            level++;
        return level;
    }

    /// <summary>
    /// Levels past the end use the last step.
    /// </summary>
    public int GetNextXpSteps(int level) => Steps[Math.Min(level, LastLevel)];

    public int GetNextXpBetweenSteps(int level) =>
        xpCounter.xpBetweenSteps[Math.Min(level, xpCounter.xpBetweenSteps.Length - 1)];

    /// <summary>
    /// The result depends on the total and the target alone; it is zero or less once the total has
    /// reached that step.
    /// </summary>
    public int GetNeededExperienceToLevelX(int totalXp, int currentLevel, int levelTo) =>
        GetNextXpSteps(levelTo) - totalXp;

    public int GetNeededXpToNextLevel(int totalXp, int currentLevel) =>
        GetNeededExperienceToLevelX(totalXp, currentLevel, currentLevel + 1);

    /// <summary>
    /// The last level has no next step to read, so it counts as full.
    /// </summary>
    public float GetProgressBetweenLevels(int totalXP, int currentLevel) =>
        currentLevel >= LastLevel ? 1f : Progress(totalXP, Steps[currentLevel], Steps[currentLevel + 1]);

    /// <summary>The progress towards the next level, counted from no experience at all.</summary>
    public float GetCumulativeProgressBetweenLevels(int totalXP, int currentLevel) =>
        currentLevel >= LastLevel ? 1f : Progress(totalXP, 0, Steps[currentLevel + 1]);

    public void BuildXPLevels() => xpCounter.BuildXP();

    public void FillXPSteps() => xpCounter.FillSteps();

    protected override void OnCreated()
    {
        // Authored steps are kept and only their gaps are worked out again.
        if (Steps.Length == 0)
            BuildXPLevels();
        else
            FillXPSteps();
    }

    /// <summary>
    /// Two equal steps would otherwise divide by zero.
    /// </summary>
    private static float Progress(int total, int from, int to) =>
        from == to ? 0f : Maths.Clamp01((float)(total - from) / (to - from));
}
