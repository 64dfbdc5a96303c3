/// <summary>Hurts everything around its projectile at each contact.</summary>
[Requires<IProjectile>]
public sealed class ExplodeOnHit : AdvancedOnHit, IDamage, IValidated
{
    /// <summary>Explodes only once, and takes the object with it.</summary>
    [Serialized]
    private bool _destroyOnHit;

    [Serialized]
    private float _radius;

    [Serialized]
    private ParticleSystem? _explosionEffect;

    [Serialized]
    private bool _useDisplayRadius;

    [Serialized]
    private RadiusSphereDisplay? _radiusDisplay;

    [Serialized]
    private float _displayLifetime = 0.5f;

    private IProjectile _projectile = null!;
    private IDestroyable? _destroyable;
    /// <summary>
    /// Cleared in OnEnabled, so an object that is switched on again can explode again.
    /// </summary>
    private bool _hasExploded;

    [field: Serialized]
    public Damage Damage { get; private set; }

    public CombatOwnerInfo OwnerInfo { get; private set; }

    public void SetDamage(Damage damage) => Damage = damage;

    public IEnumerable<string> Validate() =>
        _useDisplayRadius && _radiusDisplay is null ? ["'radiusDisplay' must be set"] : [];

    /// <summary>
    /// The struck collider plays no part in the result: the blast is centred on this object's own
    /// position.
    /// </summary>
    public void Explode(Collider2D other)
    {
        // Blocks repeats only for an object that goes with its blast; without _destroyOnHit each
        // contact explodes anew.
        if (_hasExploded && _destroyOnHit)
            return;
        // Set before any damage is dealt, so a contact reported during the blast cannot start a
        // second one.
        _hasExploded = true;
        // Refreshed for each blast, and before the damage call, which receives this object as the
        // source and can read its side from it.
        OwnerInfo = _projectile.OwnerInfo;
        var position = Transform.Position;
        Battlefield.CreateAreaDamage(this, position.XY, _radius, Damage, FindComponent<Collider2D>());

        if (_useDisplayRadius)
            _radiusDisplay?.ShowCopy(position, _radius, _displayLifetime);
        // The effect is a separate copy at the blast's position, so it can play on after the
        // projectile is gone.
        _explosionEffect?.GetAtAndReleaseWhenStop(position)?.Play();
        FindComponent<CameraShakeEffect>()?.TriggerShake();

        // Without an IDestroyable the object stays in the scene, and _hasExploded keeps it from
        // exploding until it is enabled again.
        if (_destroyOnHit && _destroyable is null)
            EngineLog.Error("destroyable is null True");
        else if (_destroyOnHit)
            _destroyable?.ForceDestroy();
    }

    protected override void OnCreated()
    {
        // Both lookups come before the base call, so that they are set for any contact reported
        // from then on.
        _projectile = GetComponent<IProjectile>();
        _destroyable = FindComponent<IDestroyable>();
        base.OnCreated();
    }

    protected override void OnEnabled() => _hasExploded = false;

    protected override void OnHit(Collider2D other) => Explode(other);

    protected override void OnCollide(Collision2D collision) => Explode(collision.Collider);
}
