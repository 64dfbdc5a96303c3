/// <summary>The numbers that tune a run.</summary>
[SingletonDataAsset("BalancingSettings")]
public sealed class BalancingSettings : SingletonDataAsset<BalancingSettings>
{
    [Range(1f)]
    public int PlayerHp = 50;

    /// <summary>The balls of a run that starts without any, which is the very first.</summary>
    public List<BallData> StartingInventory = [];
    public float GlobalEnemyDamageMultiplier = 1f;
    public float GlobalEnemyHpMultiplier = 1f;
    public float GlobalPlayerDamageMultiplier = 1f;

    /// <summary>
    /// Must list at least one range, by rising first level; a level below the first range still
    /// takes the first range's value.
    /// </summary>
    [Required]
    public StatScalePerLevel EnemyDamageMultiplierPerLevel = null!;

    [Required]
    public StatScalePerLevel EnemyHpMultiplierPerLevel = null!;
    public int IgniteTurnDuration = 1;
    public int FreezeTurnDuration = 1;
    public float IgniteTickDamage = 1f;
    public int GoldPerLevel = 10;
    public int BonusGoldOnRunVictory = 200;

    /// <summary>
    /// The level's own value times the global factor: 1.5 for the level and 2 globally give 3.
    /// </summary>
    public float GetEnemyDamageTotalMultiplier(int level) =>
        EnemyDamageMultiplierPerLevel.GetValueForLevel(level) * GlobalEnemyDamageMultiplier;

    public float GetEnemyHpTotalMultiplier(int level) =>
        EnemyHpMultiplierPerLevel.GetValueForLevel(level) * GlobalEnemyHpMultiplier;

    /// <summary>
    /// Rounds down to whole points: a base of 5 at a total multiplier of 1.5 gives 7. No minimum is
    /// applied, so a base of 1 at 0.9 gives 0.
    /// </summary>
    public int GetEnemyScaledHp(int baseHp, int level) => (int)MathF.Floor(GetEnemyHpTotalMultiplier(level) * baseHp);

    public float GetPlayerDamageTotalMultiplier() => GlobalPlayerDamageMultiplier;
}
