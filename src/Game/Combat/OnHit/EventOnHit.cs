/// <summary>Lets content answer a contact with sounds, animations and effects of its own.</summary>
public sealed class EventOnHit : AdvancedOnHit
{
    [Serialized]
    private EventList _struck = new();

    /// <summary>A collision that closes more slowly is a ball rolling along, and gets no answer.</summary>
    [Serialized]
    private float _minImpactSpeed;

    protected override void OnHit(Collider2D other) => _struck.Invoke();

    protected override void OnCollide(Collision2D collision)
    {
        if (MathF.Abs(Vector2.Dot(collision.RelativeVelocity, collision.Normal)) >= _minImpactSpeed)
            _struck.Invoke();
    }
}
