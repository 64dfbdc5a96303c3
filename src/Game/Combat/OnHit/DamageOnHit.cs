/// <summary>Deals its projectile's damage to whatever it strikes.</summary>
[Requires<IProjectile>]
public sealed class DamageOnHit : AdvancedOnHit, IDamage
{
    [Serialized]
    private bool _destroyOnHit;

    private IProjectile _projectile = null!;

    [field: Serialized]
    public Damage Damage { get; private set; }

    /// <summary>No side until the first hit.</summary>
    public CombatOwnerInfo OwnerInfo { get; private set; }

    public void SetDamage(Damage damage) => Damage = damage;

    protected override void OnCreated()
    {
        _projectile = GetComponent<IProjectile>();
        base.OnCreated();
    }

    protected override void OnHit(Collider2D other) => Strike(other, Transform.Position.XY, -_projectile.Velocity.XY);

    protected override void OnCollide(Collision2D collision) =>
        Strike(collision.Collider, collision.Point, collision.Normal);

    private void Strike(Collider2D other, Vector2 position, Vector2 normal)
    {
        OwnerInfo = _projectile.OwnerInfo;
        Battlefield.Damage(this, other, Damage, position, normal);
        if (!_destroyOnHit)
            return;

        // A ball has to announce that it is gone, or its round would never end.
        if (_projectile is IDestroyable destroyable)
            destroyable.ForceDestroy();
        else
            _projectile.SceneObject.Release();
    }
}
