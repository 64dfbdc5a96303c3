/// <summary>One attack of an enemy: it is set up, starts, hits and ends.</summary>
public class Attack : DataAsset
{
    protected Transform _sourceTransform = null!;

    public event Action? Started;

    public event Action? Hit;

    public event Action? Ended;

    public IDamage Damager { get; private set; } = null!;

    public IDamageable Target { get; private set; } = null!;

    public Damage Damage { get; private set; }

    /// <summary>
    /// Must run before Start, because the source, target and transform are null until then.
    /// AttackModule calls it before every start and reuses the same instance, so each call
    /// overwrites the last attack's values.
    /// </summary>
    public virtual void Setup(IDamage source, IDamageable target, Damage damage, Transform sourceTransform)
    {
        Target = target;
        Damage = damage;
        Damager = source;
        _sourceTransform = sourceTransform;
    }

    /// <summary>
    /// Only raises the event; a subclass has to lead on to AttackHit and End.
    /// </summary>
    public virtual void Start() => Started?.Invoke();

    public virtual void AttackHit() => Hit?.Invoke();

    public virtual void End() => Ended?.Invoke();
}
