/// <summary>A reaction to a hit box's contacts with objects on chosen layers. It listens until it is destroyed.</summary>
public abstract class AdvancedOnHit : SceneBehaviour
{
    [Serialized, Required]
    protected Hitbox2D _hitbox = null!;

    /// <summary>Left empty, it lets nothing through.</summary>
    [Serialized]
    protected LayerMask _layerFilter;

    [Serialized]
    protected Hit _hitType;

    protected abstract void OnHit(Collider2D other);

    protected abstract void OnCollide(Collision2D collision);

    protected override void OnCreated()
    {
        if (_hitType != Hit.Collision)
            _hitbox.Hit += HitWith;
        if (_hitType != Hit.Trigger)
            _hitbox.Collided += CollideWith;
    }

    protected override void OnDestroyed()
    {
        _hitbox.Hit -= HitWith;
        _hitbox.Collided -= CollideWith;
    }

    private void HitWith(Collider2D other)
    {
        if (_layerFilter.Contains(other.SceneObject.Layer))
            OnHit(other);
    }

    private void CollideWith(Collision2D collision)
    {
        if (_layerFilter.Contains(collision.SceneObject.Layer))
            OnCollide(collision);
    }
}
