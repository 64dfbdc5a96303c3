/// <summary>Strikes sparks at each collision.</summary>
public sealed class ImpactEffectOnCollision : AdvancedOnHit
{
    /// <summary>
    /// Empty because sparks need the point and normal that only a collision supplies.
    /// </summary>
    protected override void OnHit(Collider2D other) { }

    protected override void OnCollide(Collision2D collision) =>
        ImpactFxPooler.Instance.CreateInstance(collision.Point.WithZ(0f), collision.Normal.WithZ(0f));
}
