/// <summary>Counts the level-ups that still owe the player a power-up choice.</summary>
public sealed class PlayerLevelContext : SceneBehaviour
{
    public event Action<int>? LevelCountUpdated;

    public int LevelupCountSinceLastRound { get; set; }

    /// <summary>Takes this many level-ups, or all of them for a count of 0, and returns how many there were.</summary>
    public int ConsumeLevelup(int count)
    {
        var before = LevelupCountSinceLastRound;
        SetCount(count > 0 ? Math.Max(0, before - count) : 0);
        return before;
    }

    protected override void OnEnabled() => Player.Instance.XpLevel.LeveledUp += OnLevelUp;

    protected override void OnDisabled()
    {
        if (Player.Instance.IsAlive())
            Player.Instance.XpLevel.LeveledUp -= OnLevelUp;
    }

    private void OnLevelUp(int level) => SetCount(LevelupCountSinceLastRound + 1);

    private void SetCount(int count)
    {
        LevelupCountSinceLastRound = count;
        LevelCountUpdated?.Invoke(count);
    }
}
