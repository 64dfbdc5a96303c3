/*
 * Holds the view that rigs hand on and blends two of them, turning the rotation by slerp so that
 * it stays of unit length.
 */
namespace Kiln;

/// <summary>Where a camera stands and how much it takes in.</summary>
public readonly record struct CameraPose(
    Vector3 Position,
    Quaternion Rotation,
    float FieldOfView,
    float OrthographicSize
)
{
    /// <summary>
    /// Weight 0 gives from, 1 gives to.
    /// </summary>
    public static CameraPose Lerp(in CameraPose from, in CameraPose to, float weight) =>
        new(
            Vector3.Lerp(from.Position, to.Position, weight),
            Quaternion.Slerp(from.Rotation, to.Rotation, weight),
            float.Lerp(from.FieldOfView, to.FieldOfView, weight),
            float.Lerp(from.OrthographicSize, to.OrthographicSize, weight)
        );
}
