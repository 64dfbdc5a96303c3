/// <summary>Hurts everything around its dying owner, on the side of whatever killed it.</summary>
public sealed class ExplodeOnDeath : DeathReaction, IDamage, IValidated
{
    [Serialized]
    private float _radius;

    [Serialized]
    private Damage _damage;

    [Serialized]
    private Vector3 _offset;

    [Serialized]
    private bool _useDisplayRadius;

    [Serialized]
    private RadiusSphereDisplay? _radiusDisplay;

    [Serialized]
    private float _displayLifetime = 0.5f;

    public CombatOwnerInfo OwnerInfo { get; private set; }

    public void SetDamage(Damage damage) => _damage = damage;

    public IEnumerable<string> Validate() =>
        _useDisplayRadius && _radiusDisplay is null ? ["'radiusDisplay' must be set"] : [];

    protected override void OnDeath()
    {
        // A burn has no damager, and its explosion fights for no side.
        OwnerInfo = Hp.LastDamage.Damager?.OwnerInfo ?? default;
        var position = Transform.Position;
        Battlefield.CreateAreaDamage(this, position.XY, _radius, _damage, FindComponent<Collider2D>());

        if (_useDisplayRadius)
            _radiusDisplay?.ShowCopy(position + _offset, _radius, _displayLifetime);
        FindComponent<CameraShakeEffect>()?.TriggerShake();
    }
}
