/*
 * Makes a box from the size times the scale, with each side raised to at least 0.001 so that none
 * is flat.
 */
using Jitter2.Collision.Shapes;

namespace Kiln;

/// <summary>A box around the centre.</summary>
public sealed class BoxCollider3D : Collider3D
{
    private const float Thinnest = 0.001f;

    [Serialized]
    private Vector3 _size = Vector3.One;

    private protected override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Vector3.Max(_size * scale, new Vector3(Thinnest)));
}
