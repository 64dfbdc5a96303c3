/*
 * Carries points and poses between a parent's space and the world, and tells whether two poses are
 * nearly the same.
 */
namespace Kiln;

/// <summary>A place and a rotation, without scale.</summary>
internal readonly record struct Pose3D(Vector3 Position, Quaternion Rotation)
{
    public static Pose3D Of(Transform transform) => new(transform.Position, transform.Rotation);

    public static Pose3D Lerp(Pose3D from, Pose3D to, float fraction) =>
        new(Vector3.Lerp(from.Position, to.Position, fraction), Quaternion.Lerp(from.Rotation, to.Rotation, fraction));

    public Vector3 ToWorld(Vector3 point) => Position + Vector3.Transform(point, Rotation);

    public Pose3D RelativeTo(Pose3D parent)
    {
        // The conjugate is the inverse only for a unit quaternion, so the parent's rotation must
        // be normalised.
        var back = Quaternion.Conjugate(parent.Rotation);
        return new(Vector3.Transform(Position - parent.Position, back), back * Rotation);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the smaller of difference and sum
    /// counts.
    /// </summary>
    public bool IsNear(Pose3D other, float distance) =>
        Vector3.DistanceSquared(Position, other.Position) <= distance * distance
        && MathF.Min((Rotation - other.Rotation).Length(), (Rotation + other.Rotation).Length()) <= distance;
}
