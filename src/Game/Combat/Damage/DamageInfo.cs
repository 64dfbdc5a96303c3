/// <summary>The outcome of one hit through the <see cref="Battlefield"/>.</summary>
public struct DamageInfo(IDamageable? damageable, Damage damage)
{
    public IDamageable? Damageable = damageable;

    /// <summary>The hit as it was applied, after every multiplier.</summary>
    public Damage Damage = damage;

    public bool KillOnHit;

    public readonly bool HitDamageable => Damageable is not null;
}
