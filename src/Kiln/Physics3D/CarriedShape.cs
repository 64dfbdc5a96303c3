using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kiln;

/// <summary>A collider's shape at its place on a body whose origin is <paramref name="centerOfMass"/>.</summary>
internal sealed class CarriedShape(Collider3D collider, Vector3 centerOfMass)
    : TransformedShape(
        collider.Shape,
        collider.Placement.Position - centerOfMass,
        JMatrix.CreateFromQuaternion(collider.Placement.Rotation)
    )
{
    public Collider3D Collider => collider;
}
