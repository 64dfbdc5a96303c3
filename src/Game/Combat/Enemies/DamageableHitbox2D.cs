/// <summary>A hit zone of an enemy on the board.</summary>
[Requires<Collider2D>]
public sealed class DamageableHitbox2D : HitZone<Collider2D>
{
    public override Vector3 Center =>
        ZoneCollider is CapsuleCollider2D or CircleCollider2D or BoxCollider2D
            ? Transform.Position + ZoneCollider.Offset.WithZ(0f)
            : Transform.Position;
}
