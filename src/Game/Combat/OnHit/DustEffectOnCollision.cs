/// <summary>Raises dust at each collision.</summary>
public sealed class DustEffectOnCollision : AdvancedOnHit
{
    /// <summary>
    /// Empty because a bare collider gives no contact point or normal to place the dust by.
    /// </summary>
    protected override void OnHit(Collider2D other) { }

    protected override void OnCollide(Collision2D collision) =>
        DustFxPooler.Instance.CreateInstance(collision.Point.WithZ(0f), collision.Normal.WithZ(0f));
}
