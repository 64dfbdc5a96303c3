/// <summary>A hit zone with a 3D collider.</summary>
[Requires<Collider3D>]
public sealed class DamageableHitbox : HitZone<Collider3D>
{
    public override Vector3 Center => Transform.Position + ZoneCollider.Center;
}
