/// <summary>Deals the power-up cards. It is seeded once a run, so the same attempt always gets the same deals.</summary>
public static class PowerupPickAlgorithm
{
    public const int CARDS_PER_DEAL = 3;

    /// <summary>
    /// A fraction of full health, compared strictly, so a player at exactly half gets no heal card
    /// from this rule.
    /// </summary>
    private const float LOW_HEALTH = 0.5f;

    /// <summary>
    /// Every draw advances this one state, so an extra draw anywhere changes all later deals of the
    /// run.
    /// </summary>
    private static Xorshift32 _rand;
    private static PowerupPickConfiguration _config = null!;

    /// <summary>
    /// Has to run before the first deal, which reads both fields, and running it again restarts the
    /// sequence of draws.
    /// </summary>
    public static void Initialise(PowerupPickConfiguration config)
    {
        _rand = Xorshift32.Seeded(SeedMaster.GetGlobalSeed());
        _config = config;
    }

    public static PowerupUICardInfo[] GetRandomPowerupCards(int level)
    {
        if (level <= 0)
            return GetPickFromAnyTypes(_config.StartPickingChoice);

        var assets = PickFromAssets(CARDS_PER_DEAL, _config.AllPickingChoice);
        // The heal replaces the first card after the draw, so low health does not change how many
        // random numbers are used.
        if (Player.Instance.PlayerAvatar.Hp.GetPercentage() < LOW_HEALTH)
            assets[0] = GameDataBase.SkillDataBase.GetAssetFromType(SkillType.Heal) ?? assets[0];
        return GetPickFromAnyTypes(assets);
    }

    public static T?[] PickFromAssets<T>(int count, T[] pool)
        where T : MetaAsset => PickFrom(count, pool);

    /// <summary>Draws without putting back. Entries that the pool cannot fill stay empty.</summary>
    public static T?[] PickFrom<T>(int count, T[] pool)
    {
        // Only logs: the loop below stops when the pool runs out, so 2 cards for 3 places leave
        // the last entry null.
        if (pool.Length < count)
            EngineLog.Error($"your pool ({pool.Length}) is no big enough for what you need to pick {count}");

        var left = new List<T>(pool);
        var picks = new T?[count];
        for (var i = 0; i < count && left.Count > 0; i++)
        {
            var index = _rand.NextIndex(left.Count);
            picks[i] = left[index];
            left.RemoveAt(index);
        }
        return picks;
    }

    /// <summary>A card for each asset; an empty entry gives none.</summary>
    public static PowerupUICardInfo[] GetPickFromAnyTypes(MetaAsset?[] powerups) =>
        [.. powerups.OfType<MetaAsset>().Select(asset => new PowerupUICardInfo(0, asset))];

    /// <summary>
    /// A type without an asset becomes null here and is then dropped, so the result can be shorter
    /// than the list.
    /// </summary>
    public static PowerupUICardInfo[] GetPickFromBallTypes(BallType[] types) =>
        GetPickFromAnyTypes([.. types.Select(type => GameDataBase.PowerupDataBase.GetAssetFromType(type)?.MetaAsset)]);

    public static BallType[] GetAllBalls() => Enum.GetValues<BallType>();

    public static BallType[] GetAllBallsExceptFirst() => GetAllBalls()[1..];
}
