/// <summary>Pushes a struck body the way its own object was going. At rest it pushes with no force.</summary>
[Requires<IVelocity>]
public sealed class ForceOnHit : AdvancedOnHit
{
    [Serialized]
    private float _force = 100f;

    [Serialized]
    private bool _scaleWithVelocity;

    private IVelocity _velocityObj = null!;

    /// <summary>The direction, or the velocity, of the last push.</summary>
    private Vector2 _vel;

    protected override void OnCreated()
    {
        _velocityObj = GetComponent<IVelocity>();
        base.OnCreated();
    }

    protected override void OnHit(Collider2D other)
    {
        if (other.Body is not { } body)
            return;
        _vel = _velocityObj.Velocity.XY;
        if (!_scaleWithVelocity)
            _vel = _vel.Normalized;
        body.AddForce(_vel * _force);
    }

    protected override void OnCollide(Collision2D collision) => OnHit(collision.Collider);
}
