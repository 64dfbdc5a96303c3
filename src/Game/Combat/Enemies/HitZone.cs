/// <summary>A part of a target that multiplies the hits it takes and passes them on whole to its master's pool.</summary>
public abstract class HitZone<TCollider> : SceneBehaviour, ISubDamageable, IHaveHp
    where TCollider : Collider
{
    [Serialized]
    private float _damageMultiplier = 1f;

    [Serialized]
    private bool _isWeakPoint;

    [Serialized]
    private bool _hasLimitedHp;

    [Serialized]
    private HpValueType _hpType;

    [Serialized]
    private int _hpFlatValue = 10;

    [Serialized]
    private float _hpPercValue = 0.2f;

    public enum HpValueType
    {
        Flat,
        Percentage,
    }

    /// <summary>The zone's own pool; when it is used up, the zone can no longer be hit.</summary>
    [field: Serialized]
    public StatPoolValue Hp { get; private set; } = new();

    public IHaveHp? MasterHp { get; private set; }

    public abstract Vector3 Center { get; }

    public bool IsInvicible => false;

    public bool IsCritical => _isWeakPoint && _damageMultiplier > 1f;

    // Looked up on first use, because the master links and switches zones that are not active yet.
    protected TCollider ZoneCollider => field ??= GetComponent<TCollider>();

    public void LinkTo(IHaveHp master, int maxHp)
    {
        if (_hasLimitedHp)
            maxHp = _hpType == HpValueType.Flat ? _hpFlatValue : Maths.RoundToInt(_hpPercValue * maxHp);
        Hp.SetMax(maxHp);
        Hp.SetToMax();
        MasterHp = master;
        master.Hp.MinReached += OnDeath;
    }

    public void PreprocessDamage(ref Damage damage)
    {
        damage.Value *= _damageMultiplier;
        damage.IsCritical = _isWeakPoint;
    }

    internal void SwitchCollider(bool on) => ZoneCollider.Enabled = on;

    protected override void OnCreated()
    {
        Hp.Damaged += OnTakeDamage;
        Hp.MinReached += OnDeath;
    }

    protected override void OnEnabled()
    {
        SwitchCollider(true);
        Hp.SetToMax();
    }

    protected override void OnDisabled() => MasterHp?.Hp.MinReached -= OnDeath;

    protected override void OnDestroyed()
    {
        Hp.Damaged -= OnTakeDamage;
        Hp.MinReached -= OnDeath;
    }

    private void OnTakeDamage(Damage damage) => MasterHp?.Hp.Damage(damage);

    private void OnDeath() => SwitchCollider(false);
}
