/// <summary>An attack that flies a pooled projectile to its target and hits when the fly time is over.</summary>
public class ProjectileAttack : Attack
{
    public float FlyDuration = 1f;
    public Vector2 FlyDurationRange = new(0.9f, 1.1f);

    [Serialized]
    private bool _randomizeFlyDuration;

    [Serialized, Required]
    private TrajectoryData _trajectoryData = null!;

    [Serialized]
    private SceneObject? _projectilePrefab;

    [Serialized]
    private ParticleSystem? _hitEffectPrefab;

    /// <summary>
    /// Goes through the four-argument Setup, then keeps the given duration on this instance for
    /// later attacks too. A randomised attack ignores it when it starts.
    /// </summary>
    public virtual void Setup(
        IDamage source,
        IDamageable target,
        Damage damage,
        Transform sourceTransform,
        float flyDuration
    )
    {
        Setup(source, target, damage, sourceTransform);
        FlyDuration = flyDuration;
    }

    public float GetFlyDuration() =>
        _randomizeFlyDuration ? Chance.Range(FlyDurationRange.X, FlyDurationRange.Y) : FlyDuration;

    public override void Start()
    {
        base.Start();
        // Drawn once and shared by the hit, the flight and the release; a second draw could give
        // another time and pull them apart.
        var flyTime = GetFlyDuration();
        // Scheduled before the projectile is looked for, so an attack without a prefab still hits.
        LevelScope.Delay(flyTime, AttackHit);
        if (_projectilePrefab?.Get() is not { } projectile)
            return;

        var from = projectile.Transform.Position = _sourceTransform.Position;
        CoroutineService.Start(_trajectoryData.PlayTrajectory(projectile.Transform, flyTime, from, Target.Center));
        projectile.ReleaseWithDelay(flyTime);
    }

    public override void AttackHit()
    {
        // Listeners of Hit run before the damage is dealt, and those of Ended after it.
        base.AttackHit();
        Battlefield.Damage(Damager, Target, Damage);
        End();
        _hitEffectPrefab?.GetAtAndReleaseWhenStop(Target.Center)?.Play();
    }
}
