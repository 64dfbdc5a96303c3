namespace Kiln;

/// <summary>A place in the x-y plane and an angle about z, in radians.</summary>
internal readonly record struct Pose2D(Vector2 Position, float Angle)
{
    /// <summary>The angle is that of the up axis, so an object that is turned over about y keeps it.</summary>
    public static Pose2D Of(Transform transform)
    {
        var up = Vector3.Transform(Vector3.UnitY, transform.Rotation);
        return new(transform.Position.XY, MathF.Atan2(-up.X, up.Y));
    }

    public static Pose2D Lerp(Pose2D from, Pose2D to, float fraction) =>
        new(from.Position + (to.Position - from.Position) * fraction, from.Angle + (to.Angle - from.Angle) * fraction);

    public Matrix3x2 WorldToLocal => Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateRotation(-Angle);
}
