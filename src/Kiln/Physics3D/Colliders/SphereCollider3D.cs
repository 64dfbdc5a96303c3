using Jitter2.Collision.Shapes;

namespace Kiln;

/// <summary>A ball. Under an uneven scale it takes the largest.</summary>
public sealed class SphereCollider3D : Collider3D
{
    [Serialized, Range(0.001f, 1000f)]
    private float _radius = 0.5f;

    private protected override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(_radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
