namespace Kiln;

/// <summary>Where particles start and which way they fly, in the space of their system's object.</summary>
[Serializable]
public sealed class EmitterShape
{
    public EmitterKind Kind;
    public float Radius;

    /// <summary>Stretches the starting places; the size of a box.</summary>
    public Vector3 Scale = Vector3.One;

    /// <summary>The axis of a cone, the heading from a box, the middle of a circle's arc.</summary>
    public Vector3 Direction = Vector3.UnitY;

    /// <summary>The degrees by which particles from a cone or box may stray from the direction.</summary>
    public float Spread = 20f;

    /// <summary>The degrees of a circle that are used.</summary>
    public float Arc = 360f;

    /// <summary>Starts particles at the radius, not anywhere within it.</summary>
    public bool Rim;

    /// <summary>Spaces a burst evenly around a circle.</summary>
    public bool Even;

    /// <param name="random">The stream to draw from.</param>
    /// <param name="share">The particle's place in its burst, from 0 to 1.</param>
    internal (Vector3 Position, Vector3 Heading) Pick(RandomStream random, float share)
    {
        switch (Kind)
        {
            case EmitterKind.Circle:
                float turn = ((Even ? share : random.Value) - 0.5f) * Arc * Maths.DegToRad;
                (float sin, float cos) = MathF.SinCos(MathF.Atan2(Direction.Y, Direction.X) + turn);
                var outwards = new Vector3(cos, sin, 0f);
                return (outwards * Reach(random, 2f) * Scale, outwards);
            case EmitterKind.Sphere:
                Vector3 heading = random.OnSphere;
                return (heading * Reach(random, 3f) * Scale, heading);
            case EmitterKind.Cone:
                return (Across(random) * Reach(random, 2f) * Scale, Stray(random, Spread));
            default:
                var place = new Vector3(random.Value, random.Value, random.Value) - new Vector3(0.5f);
                return (place * Scale, Stray(random, Spread));
        }
    }

    // The root spreads the places evenly over the area or the volume.
    private float Reach(RandomStream random, float dimensions) =>
        Rim ? Radius : Radius * MathF.Pow(random.Value, 1f / dimensions);

    private Vector3 Stray(RandomStream random, float degrees)
    {
        float along = float.Lerp(1f, MathF.Cos(degrees * Maths.DegToRad), random.Value);
        return Direction.Normalized * along + Across(random) * MathF.Sqrt(MathF.Max(0f, 1f - along * along));
    }

    private Vector3 Across(RandomStream random)
    {
        Vector3 axis = Direction.Normalized;
        Vector3 side = Vector3.Cross(axis, MathF.Abs(axis.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX).Normalized;
        (float sin, float cos) = MathF.SinCos(random.Value * MathF.Tau);
        return side * cos + Vector3.Cross(axis, side) * sin;
    }
}
