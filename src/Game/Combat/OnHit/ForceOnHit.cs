/// <summary>Pushes a struck body the way its own object was going. At rest it pushes with no force.</summary>
[Requires<IVelocity>]
public sealed class ForceOnHit : AdvancedOnHit
{
    [Serialized]
    private float _force = 100f;

    [Serialized]
    private bool _scaleWithVelocity;

    private IVelocity _velocityObj = null!;

    protected override void OnCreated()
    {
        _velocityObj = GetComponent<IVelocity>();
        base.OnCreated();
    }

    protected override void OnHit(Collider2D other)
    {
        var velocity = _velocityObj.Velocity.XY;
        other.Body?.AddForce((_scaleWithVelocity ? velocity : velocity.Normalized) * _force);
    }

    protected override void OnCollide(Collision2D collision) => OnHit(collision.Collider);
}
