/// <summary>The way to the game's data bases.</summary>
[SingletonDataAsset("GameDB")]
public sealed class GameDataBase : SingletonDataAsset<GameDataBase>
{
    [Serialized, Required]
    private BallDataBase _powerupDataBase = null!;

    [Serialized, Required]
    private SkillDataBase _skillDataBase = null!;

    [Serialized, Required]
    private EnemyDataBase _enemyDataBase = null!;

    /// <summary>
    /// Goes through Instance at each call, as its two siblings do, so callers hold no reference to
    /// the asset, but the singleton must be available before the first lookup.
    /// </summary>
    public static BallDataBase PowerupDataBase => Instance._powerupDataBase;

    public static SkillDataBase SkillDataBase => Instance._skillDataBase;

    public static EnemyDataBase EnemyDataBase => Instance._enemyDataBase;
}
