/*
 * Makes a capsule along Y, which ShapeRotation turns onto the chosen axis, and scales its length
 * and its radius separately.
 */
using Jitter2.Collision.Shapes;

namespace Kiln;

/// <summary>A rod with round ends: a limb.</summary>
public sealed class CapsuleCollider3D : Collider3D
{
    [Serialized, Range(0.001f, 1000f)]
    private float _radius = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Serialized]
    private float _height = 2f;

    [Serialized]
    private Vector3 _axis = Vector3.UnitY;

    private protected override Quaternion ShapeRotation => Rotations.FromTo(Vector3.UnitY, _axis);

    private protected override RigidBodyShape CreateShape(Vector3 scale)
    {
        var along = Vector3.Abs(_axis.Normalized);
        // For the Y axis this leaves (x, 0, z) of the scale, so stretching the length does not
        // widen the rod.
        var across = scale * (Vector3.One - along * along);
        var radius = _radius * MathF.Max(across.X, MathF.Max(across.Y, across.Z));
        // The round ends come off the height: 2 with a radius of 0.5 leaves a straight part of 1.
        return new CapsuleShape(radius, MathF.Max(_height * (scale * along).Length() - 2f * radius, 0f));
    }
}
