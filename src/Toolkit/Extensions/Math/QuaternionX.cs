namespace QuillonTools.Core.Extensions;

/// <summary>Small helpers for rotations.</summary>
public static class QuaternionX
{
    private const float SAME_ROTATION_DOT = 0.999999f;

    public static Quaternion RandomQuaternion() =>
        Rotations.FromEuler(180f * new Vector3(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f), Chance.Range(-1f, 1f)));

    /// <summary>Whether two rotations are at most so many degrees apart.</summary>
    public static bool IsEqualTo(this Quaternion q, Quaternion other, float tolerance)
    {
        var dot = MathF.Abs(Quaternion.Dot(q, other));
        var angle = dot > SAME_ROTATION_DOT ? 0f : float.RadiansToDegrees(2f * MathF.Acos(dot));
        return angle <= MathF.Abs(tolerance);
    }
}
