namespace Kiln;

/// <summary>
/// A line in the plane with a normal at each point, to the right of its direction. At a sharp corner it holds the
/// same point several times while the normal swings round.
/// </summary>
internal sealed class Contour(GeometryBuilder builder) : List<Contour.Point>
{
    // Gentler turns than this are the steps of a curve, not corners.
    private const float SharpTurn = 0.5f;

    /// <param name="Outward">The step that moves the point one unit away from the line, on the normal's side.</param>
    /// <param name="Inward">The same for the other side, still pointing the normal's way.</param>
    public readonly record struct Point(Vector2 Position, Vector2 Normal, Vector2 Outward, Vector2 Inward)
    {
        public Vector2 Offset(float distance) => Position + (distance > 0f ? Outward : Inward) * distance;
    }

    /// <summary>Adds an arc between two directions, given in degrees counter-clockwise from the x axis.</summary>
    public Contour Arc(Vector2 centre, float radius, float from, float to, float? finenessRadius = null)
    {
        int segments = builder.Segments(finenessRadius ?? radius, (to - from) * Maths.DegToRad);
        for (int i = 0; i <= segments; i++)
        {
            Vector2 normal = Direction(float.Lerp(from, to, (float)i / segments) * Maths.DegToRad);
            Add(new Point(centre + normal * radius, normal, normal, normal));
        }
        return this;
    }

    /// <summary>
    /// Adds a closed polygon. Its corners start to bend <paramref name="round"/> before their tips, and sharp ones are
    /// cut finely enough to be offset by <paramref name="reach"/>.
    /// </summary>
    public Contour Loop(IReadOnlyList<Vector2> points, float round = 0f, float reach = 0f)
    {
        for (int i = 0; i < points.Count; i++)
            Corner(
                points[(i + points.Count - 1) % points.Count],
                points[i],
                points[(i + 1) % points.Count],
                round,
                reach
            );
        return this;
    }

    public void Corner(Vector2 before, Vector2 tip, Vector2 after, float round, float reach = 0f)
    {
        Vector2 arriving = Vector2.Normalize(tip - before);
        Vector2 leaving = Vector2.Normalize(after - tip);
        float along = Vector2.Dot(arriving, leaving);
        float turn = along < -0.9999f ? MathF.PI : MathF.Atan2(Polygons.Cross(arriving, leaving), along);
        Vector2 miter = (RightOf(arriving) + RightOf(leaving)) / MathF.Max(1f + along, 0.25f);

        if (round > 0f && MathF.Abs(turn) > 0.01f)
        {
            Vector2 start = tip - arriving * MathF.Min(round, Vector2.Distance(before, tip) / 2f);
            Vector2 end = tip + leaving * MathF.Min(round, Vector2.Distance(after, tip) / 2f);
            Bend(start, tip, end, builder.Segments(Vector2.Distance(start, end) / MathF.Abs(turn), turn));
        }
        else if (MathF.Abs(turn) < SharpTurn)
            Add(new Point(tip, Vector2.Normalize(miter), miter, miter));
        else
        {
            int segments = builder.Segments(reach, turn);
            float first = MathF.Atan2(-arriving.X, arriving.Y);
            for (int i = 0; i <= segments; i++)
            {
                Vector2 normal = Direction(first + turn * i / segments);
                Add(new Point(tip, normal, turn > 0f ? normal : miter, turn > 0f ? miter : normal));
            }
        }
    }

    /// <summary>Makes a surface by carrying a profile (x: away from this line, y: towards the viewer) all the way round.</summary>
    public void Sweep(Contour profile)
    {
        foreach (Point point in this)
        foreach (Point section in profile)
            builder.Add(
                new Vector3(point.Offset(section.Position.X), -section.Position.Y),
                new Vector3(point.Normal * section.Normal.X, -section.Normal.Y)
            );
        builder.Weave(Count, profile.Count, joinLastRowToFirst: true);
    }

    /// <summary>Makes a solid of this closed line, from z 0 to <paramref name="depth"/> nearer the viewer.</summary>
    public void Extrude(float depth, float frontBevel, float backBevel)
    {
        Sweep(
            new Contour(builder)
                .Arc(new Vector2(-backBevel, backBevel), backBevel, -90f, 0f)
                .Arc(new Vector2(-frontBevel, depth - frontBevel), frontBevel, 0f, 90f)
        );
        Fill(frontBevel, -depth, -Vector3.UnitZ);
        Fill(backBevel, 0f, Vector3.UnitZ);
    }

    /// <summary>Fills this closed line, shrunk by <paramref name="inset"/>, with a flat face.</summary>
    public void Fill(float inset, float z, Vector3 normal)
    {
        // Shrinking can make a line cross itself, so the triangles are cut from one that has hardly shrunk.
        float slightly = MathF.Min(inset, 0.002f);
        Point[] corners =
        [
            .. this.Where(
                (point, i) => Vector2.Distance(point.Offset(-slightly), this[(i + 1) % Count].Offset(-slightly)) > 1e-4f
            ),
        ];
        int first = builder.VertexCount;
        foreach (Point corner in corners)
            builder.Add(new Vector3(corner.Offset(-inset), z), normal);
        foreach (
            int[] triangle in Polygons.Triangulate([.. corners.Select(corner => corner.Offset(-slightly))]).Chunk(3)
        )
            builder.Triangle(first + triangle[0], first + triangle[1], first + triangle[2]);
    }

    private void Bend(Vector2 start, Vector2 tip, Vector2 end, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            float t = (float)i / segments;
            Vector2 from = Vector2.Lerp(start, tip, t);
            Vector2 to = Vector2.Lerp(tip, end, t);
            Vector2 normal = RightOf((to - from).Normalized);
            Add(new Point(Vector2.Lerp(from, to, t), normal, normal, normal));
        }
    }

    private static Vector2 RightOf(Vector2 direction) => new(direction.Y, -direction.X);

    private static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
