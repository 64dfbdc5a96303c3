namespace Kiln;

/// <summary>A ball, or the top of one. Written as its radius alone when whole.</summary>
public sealed class Sphere : RevolvedMesh
{
    [Serialized]
    private float _radius = 0.5f;

    /// <summary>Degrees kept, down from the top: 90 is a dome, 15 a spot that hugs a slightly smaller ball.</summary>
    [Serialized, Range(1f, 180f)]
    private float _arc = 180f;

    /// <summary>The radius of a lip below the cut.</summary>
    [Serialized]
    private float _round;

    [Shorthand]
    public static Sphere From(float radius)
    {
        Sphere sphere = Create<Sphere>();
        sphere._radius = radius;
        return sphere;
    }

    private protected override void Draw(Contour profile)
    {
        float rim = 90f - _arc;
        if (_arc < 180f)
        {
            (float sin, float cos) = MathF.SinCos(rim * Maths.DegToRad);
            Vector2 lip = new Vector2(cos, sin) * (_radius - _round);
            profile.Add(new(new Vector2(0f, lip.Y - _round), -Vector2.UnitY, default, default));
            profile.Arc(lip, _round, -90f, rim);
        }
        profile.Arc(Vector2.Zero, _radius, rim, 90f);
    }
}
