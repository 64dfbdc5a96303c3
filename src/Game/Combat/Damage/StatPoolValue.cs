/// <summary>A bounded pool of hit points. Every reaction to a hit hangs on its callbacks, and relies on their order.</summary>
[Serializable]
public sealed class StatPoolValue(float start, float max)
{
    [Serialized]
    private float _value = start;

    public float Max { get; private set; } = max;

    public Action? Initialised;
    /// <summary>
    /// Comes last in a hit, after Damaged, DamagedWithResult and Changed, so those listeners have
    /// finished when the death is handled.
    /// </summary>
    public Action? MinReached;
    public Action<float>? Changed;
    public Action<Damage, StatModificationResult>? DamagedWithResult;
    public Action<Damage>? Damaged;
    public Action<float, StatModificationResult>? HealedWithResult;
    public Action<float>? Healed;
    public Action<float, float>? MaxChanged;

    private StatModificationResult? _damageResult;

    public StatPoolValue()
        : this(0f, 1f) { }

    public StatPoolValue(float max)
        : this(max, max) { }

    /// <summary>Writing it neither clamps nor tells anyone.</summary>
    public float Value
    {
        get => _value;
        set => _value = value;
    }

    /// <summary>The last hit that changed the pool.</summary>
    public Damage LastDamage { get; private set; }

    /// <summary>
    /// A share, 1 for a full pool, whereas HealByPercentage and DamageByPercentage take numbers out
    /// of 100.
    /// </summary>
    public float GetPercentage() => _value / Max;

    public void Set(float value)
    {
        // Not clamped, and MinReached stays silent even when the new value is 0.
        _value = value;
        Changed?.Invoke(value);
    }

    public void SetToMax() => Set(Max);

    public void SetMax(float max)
    {
        Max = max;
        // Initialised goes before Changed because HpDisplay sets its gauge up on the first and
        // fills in the current value on the second. The value itself is not adapted to the new
        // maximum.
        Initialised?.Invoke();
        MaxChanged?.Invoke(_value, max);
        Changed?.Invoke(_value);
    }

    /// <summary>An empty pool takes no hit, so <see cref="MinReached"/> comes once for each death.</summary>
    public StatModificationResult Damage(Damage damage)
    {
        // Negative damage ends here too, so a hit cannot heal. No callback runs and LastDamage
        // keeps the earlier hit.
        if (_value <= 0f || damage.Value <= 0f)
            return _damageResult = Add(0f, 0f);

        // Set before the callbacks, since AddForceOnDeath reads the killing hit's position from
        // it.
        LastDamage = damage;
        var result = _damageResult = Add(_value, -damage.Value);
        // Written before any callback, so listeners can tell the killing hit by a value of 0. A
        // hit of 50 on 30 points gives 0, with an Overflow of -20 and an ActualChange of 30.
        _value = result.FinalValue;
        Damaged?.Invoke(damage);
        DamagedWithResult?.Invoke(damage, result);
        Changed?.Invoke(_value);
        if (result.HasReachMin)
            MinReached?.Invoke();
        return result;
    }

    public StatModificationResult Heal(float healValue)
    {
        var result = Add(_value, healValue);
        _value = result.FinalValue;
        // Listeners get the amount asked for, not the amount gained: healing 40 at 80 of 100
        // passes 40, while the result's ActualChange is -20.
        Healed?.Invoke(healValue);
        HealedWithResult?.Invoke(healValue, result);
        Changed?.Invoke(_value);
        return result;
    }

    public StatModificationResult HealByPercentage(float percentage) => Heal(ShareOfMax(percentage));

    public StatModificationResult DamageByPercentage(float percentage, Damage dmg) =>
        Damage(dmg with { Value = ShareOfMax(percentage) });

    /// <summary>
    /// Rounded up to whole points: 25 percent of 30 is 7.5 and counts as 8, and a tiny positive
    /// share still makes 1.
    /// </summary>
    private float ShareOfMax(float percentage) => MathF.Ceiling(Max * percentage / 100f);

    private StatModificationResult Add(float current, float change) =>
        new(StatModificationResult.StatOperation.Add, current, change, 0f, Max);
}
