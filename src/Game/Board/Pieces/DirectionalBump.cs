/// <summary>Sends a ball off along its up axis, however the ball came.</summary>
public sealed class DirectionalBump : AdvancedOnHit
{
    /// <summary>The speed that the ball leaves with.</summary>
    [Serialized]
    private float _force = 300f;

    private Vector3 _direction => Transform.Up;

    protected override void OnHit(Collider2D other) =>
        other.Body?.FindComponent<Ball>()?.OverrideVelocity(_direction * _force);

    protected override void OnCollide(Collision2D collision) => OnHit(collision.Collider);
}
