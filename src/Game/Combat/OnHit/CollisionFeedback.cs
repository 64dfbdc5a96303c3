/// <summary>Answers every collision of a hit box, whatever the other's layer, from its creation to its destruction.</summary>
public abstract class CollisionFeedback : SceneBehaviour
{
    [Serialized, Required]
    private Hitbox2D _hitbox = null!;

    protected override void OnCreated() => _hitbox.Collided += OnCollide;

    protected override void OnDestroyed() => _hitbox.Collided -= OnCollide;

    protected abstract void OnCollide(Collision2D collision);
}
