namespace Kiln;

/// <summary>A shape turned round an axis, as on a lathe.</summary>
public abstract class RevolvedMesh : Mesh
{
    /// <summary>Where the shape's top points: y for a character, <c>[0, 0, -1]</c> for what stands on the board.</summary>
    [Serialized]
    private Vector3 _axis = Vector3.UnitY;

    /// <summary>Draws the right half of the cross-section from the bottom up.</summary>
    private protected abstract void Draw(Contour profile);

    protected internal sealed override void Build(GeometryBuilder builder)
    {
        var profile = new Contour(builder);
        Draw(profile);
        if (profile.Count == 0)
            return;

        // Each ring has as many sides as its own radius needs, and as its normals need to turn smoothly round the axis
        // as they would on the widest ring: near the top of a ball a few do, near the tip of a cone, where the light
        // falls as on its base, not.
        builder.Placement = Matrix4x4.CreateFromQuaternion(Rotations.FromTo(-Vector3.UnitZ, _axis.Normalized));
        float widest = profile.Max(point => point.Position.X);
        int previous = 0;
        int previousSides = 0;
        foreach (Contour.Point section in profile)
        {
            int first = builder.VertexCount;
            float turning = MathF.Abs(section.Normal.X) / MathF.Max(section.Normal.Length(), 1e-6f) * widest;
            int sides = builder.Segments(MathF.Max(section.Position.X, turning), MathF.Tau);
            for (int side = 0; side < sides; side++)
            {
                (float sin, float cos) = MathF.SinCos(MathF.Tau * side / sides);
                var direction = new Vector2(cos, sin);
                builder.Add(
                    new Vector3(direction * section.Position.X, -section.Position.Y),
                    new Vector3(direction * section.Normal.X, -section.Normal.Y)
                );
            }
            if (previousSides > 0)
                builder.Stitch(previous, previousSides, first, sides);
            (previous, previousSides) = (first, sides);
        }
    }

    /// <summary>Draws a profile through points (radius, height) and closes it to the axis at both ends.</summary>
    private protected static void DrawThrough(Contour profile, IReadOnlyList<Vector2> points, float round)
    {
        List<Vector2> line = Polygons.WithoutRepeats([new(0f, points[0].Y), .. points, new(0f, points[^1].Y)], false);
        if (line.Count < 3)
            return;
        if (points[0].Y > points[^1].Y)
            line.Reverse();

        EndOnAxis(profile, line[0], line[1], isTop: false);
        for (int i = 1; i < line.Count - 1; i++)
            profile.Corner(line[i - 1], line[i], line[i + 1], round);
        EndOnAxis(profile, line[^1], line[^2], isTop: true);
    }

    private static void EndOnAxis(Contour profile, Vector2 end, Vector2 neighbour, bool isTop)
    {
        Vector2 direction = isTop ? end - neighbour : neighbour - end;
        float slope = MathF.Atan2(-direction.X, direction.Y) / Maths.DegToRad;
        profile.Arc(end, 0f, isTop ? slope : -90f, isTop ? 90f : slope);
    }
}
