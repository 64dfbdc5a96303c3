using Save;

/// <summary>What the avatar carries from one level of a run to the next.</summary>
[Serializable]
public sealed class RunProgressionData
{
    private const int BLANK_HP = 10;
    private const int STARTING_BALLS = 3;

    public int Hp;
    public float Experience;
    public BallInventoryData BallRunInventory = new();
    public List<EnemyType> EncounteredEnemies = [];

    /// <summary>The very first run (index 0) gets no balls here: it takes those of the balancing settings.</summary>
    public RunProgressionData(int hp, int runIndex)
    {
        Hp = hp;
        for (var i = 0; runIndex > 0 && i < STARTING_BALLS; i++)
            BallRunInventory.Add(BallType.Default);
    }

    private RunProgressionData() { }

    /// <summary>What the save holds while no run is being played.</summary>
    public static RunProgressionData Blank() => new(BLANK_HP, 0);
}
