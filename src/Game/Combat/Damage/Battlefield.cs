/// <summary>The hub that every hit passes through: it applies the side's multiplier and announces the outcome.</summary>
public static class Battlefield
{
    public static readonly int MAX_BASE_SPLASH = 20;
    public static readonly int MAX_BIG_SPLASH = 400;

    private static readonly Collider2D[] _baseSplashResults = new Collider2D[MAX_BASE_SPLASH];
    private static readonly Collider2D[] _bigSplashResults = new Collider2D[MAX_BIG_SPLASH];
    private static readonly int _splashBitLayer =
        LayerManager.EnemyLayer.BitMask | LayerManager.DestroyableLayer.BitMask;
    private static int _splashCount;
    private static DamageInfo _lastDamageInfo;
    private static DamageProcessor.DamageResult? _lastDamageResult;

    public static event Action<DamageInfo>? DamageDealt;

    public static DamageInfo LastHitResult => _lastDamageInfo;

    /// <summary>Hits a target at its centre.</summary>
    public static DamageInfo Damage(IDamage damager, IDamageable target, Damage damage) =>
        Damage(damager, target, damage, target.Center, target.Center, Vector3.Forward);

    /// <summary>Hits what is damageable on the collider's object, if anything is.</summary>
    public static DamageInfo Damage(
        IDamage damager,
        Collider2D? collider,
        Damage damage,
        Vector2 position,
        Vector2 normal
    )
    {
        if (collider.IsAlive() && collider.TryGetComponent<IDamageable>(out var target))
            return Damage(damager, target, damage, position.WithZ(0f), position.WithZ(0f), normal.WithZ(0f));
        _lastDamageInfo.Damageable = null;
        return _lastDamageInfo;
    }

    public static DamageInfo Damage(
        IDamage damager,
        IDamageable target,
        Damage damage,
        Vector3 position,
        Vector3 sourcePosition,
        Vector3 normal
    )
    {
        ModifyDamageValueFromGlobalModifier(damager, ref damage);
        damage.Damager = damager;
        damage.Position = position;
        damage.SourcePosition = sourcePosition;
        damage.Normal = normal;
        target.PreprocessDamage(ref damage);

        // A death can set off further hits in here, so this hit's record is put together only afterwards.
        DamageProcessor.ProcessDamageWithResult(damage, target, out var result);
        _lastDamageResult = result;
        var info = _lastDamageInfo = new DamageInfo(target, damage) { KillOnHit = result.hpResult.HasReachMin };
        DamageDealt?.Invoke(info);
        return info;
    }

    public static void CreateAreaDamage(
        IDamage damager,
        Vector2 position,
        float radius,
        Damage damage,
        Collider2D? source
    ) => Splash(_baseSplashResults, damager, position, radius, damage, source);

    public static void CreateBigAreaDamage(
        IDamage damager,
        Vector2 position,
        float radius,
        Damage damage,
        Collider2D? source
    ) => Splash(_bigSplashResults, damager, position, radius, damage, source);

    /// <summary>Hits each collider's target; of several parts of one owner, only the first.</summary>
    public static List<DamageInfo> MultiDamage(
        IDamage damager,
        Collider2D?[] colliders,
        Damage damage,
        Vector2[] positions,
        Vector2[] normals
    )
    {
        var results = new List<DamageInfo>();
        var mastersHit = new HashSet<IHaveHp?>();
        for (var i = 0; i < colliders.Length; i++)
        {
            if (colliders[i]?.FindComponent<IDamageable>() is not { } target)
                continue;
            if (target is not ISubDamageable part || mastersHit.Add(part.MasterHp))
                results.Add(Damage(damager, colliders[i], damage, positions[i], normals[i]));
        }
        return results;
    }

    /// <summary>What the hub multiplies the damage of a side by, in the run's current level.</summary>
    public static float GetTeamMultiplier(CombatTeam team) =>
        team switch
        {
            CombatTeam.Player => BalancingSettings.Instance.GlobalPlayerDamageMultiplier,
            CombatTeam.Enemy => BalancingSettings.Instance.GetEnemyDamageTotalMultiplier(
                SaveMaster.GetSave<PlayerSave>().RunProgression.Last
            ),
            _ => 1f,
        };

    private static void Splash(
        Collider2D[] buffer,
        IDamage damager,
        Vector2 centre,
        float radius,
        Damage damage,
        Collider2D? source
    )
    {
        _splashCount = Math.Min(Physics2D.OverlapCircle(centre, radius, buffer, _splashBitLayer), buffer.Length);

        // Copied out first: a hit may set off another explosion, which uses the same buffer.
        var colliders = buffer.Take(_splashCount).Where(collider => collider != source).ToArray();
        Array.Clear(buffer, 0, _splashCount);
        var positions = Array.ConvertAll(colliders, collider => collider.Transform.Position.XY);
        MultiDamage(damager, colliders, damage, positions, Array.ConvertAll(positions, at => (centre - at).Normalized));
    }

    private static void ModifyDamageValueFromGlobalModifier(IDamage damager, ref Damage damage) =>
        damage.Value *= GetTeamMultiplier(damager.OwnerInfo.Team);
}
