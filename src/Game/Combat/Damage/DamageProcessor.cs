/// <summary>Takes a hit off its victim's hit points, unless the victim is invulnerable or has none.</summary>
public static class DamageProcessor
{
    public static void ProcessDamage(Damage damage, object victim) => ProcessDamageWithResult(damage, victim, out _);

    public static void ProcessDamageWithResult(Damage damage, object victim, out DamageResult result)
    {
        result = new DamageResult();
        if (victim is not IDamageable damageable)
            return;
        // An invulnerable victim's pool is not called at all, so none of its callbacks run and
        // hpResult stays Untouched.
        if (damageable.IsInvicible)
            result.isVictimInvicible = true;
        else if (victim is IHaveHp owner)
            result.hpResult = owner.Hp.Damage(damage);
    }

    public sealed class DamageResult
    {
        /// <summary>
        /// Stands for a hit that reached no pool. The current value of 1 keeps HasReachMin false: 1
        /// + 0 lies 1 above the minimum of 0, so Battlefield does not report a kill. A current
        /// value of 0 would read as one.
        /// </summary>
        private static readonly StatModificationResult Untouched = new(
            StatModificationResult.StatOperation.Add,
            1f,
            0f,
            0f,
            0f
        );

        public bool isVictimInvicible;
        public StatModificationResult hpResult = Untouched;

        public bool hasDamageHp => hpResult.ActualChange > 0f;
    }
}
