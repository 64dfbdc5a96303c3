namespace Kiln;

/// <summary>Draws a band along a chain of points. Its picture's u runs along the band and v across it.</summary>
public abstract class RibbonRenderer : ProceduralRenderer
{
    private const int CapSegments = 6;

    /// <summary>In world units.</summary>
    public float Width = 0.3f;

    /// <summary>Multiplies the width, from the first point (0) to the last (1).</summary>
    public Curve? WidthAlong;

    /// <summary>From the first point (0) to the last (1).</summary>
    public Gradient? Color;

    /// <summary>Lays the band in the x-y plane, where otherwise it faces the camera.</summary>
    public bool Flat;
    public bool RoundEnds;

    /// <summary>Above 0, the picture repeats every so many units in place of being stretched over the whole band.</summary>
    public float TileLength;

    protected void BuildRibbon(TriangleBuffer triangles, in CameraView view, ReadOnlySpan<Vector3> points)
    {
        float length = 0f;
        for (int i = 1; i < points.Length; i++)
            length += Vector3.Distance(points[i - 1], points[i]);
        if (length < 1e-4f)
            return;

        Vector3 facing = Flat ? Vector3.UnitZ : view.Forward;
        float distance = 0f;
        (int lastLeft, int lastRight) = (0, 0);
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 point = points[i];
            Vector3 before = point - points[Math.Max(i - 1, 0)];
            Vector3 after = points[Math.Min(i + 1, points.Length - 1)] - point;
            distance += before.Length();
            float along = distance / length;
            float u = TileLength > 0f ? distance / TileLength : along;
            Color color = Color?.Evaluate(along) ?? Kiln.Color.White;
            Vector3 side = Side(facing, before, after) * (Width * (WidthAlong?.Evaluate(along) ?? 1f) / 2f);

            int left = triangles.Add(point + side, new Vector2(u, 1f), color);
            int right = triangles.Add(point - side, new Vector2(u, 0f), color);
            if (i > 0)
                triangles.Quad(lastRight, right, left, lastLeft);
            (lastLeft, lastRight) = (left, right);
            if (RoundEnds && (i == 0 || i == points.Length - 1))
                BuildCap(triangles, point, side, (before - after).Normalized * side.Length(), u, color);
        }
    }

    private static Vector3 Side(Vector3 facing, Vector3 before, Vector3 after)
    {
        Vector3 first = Vector3.Cross(facing, before).Normalized;
        Vector3 second = Vector3.Cross(facing, after).Normalized;

        // Where the band doubles back, as a bouncing ball's trail does, the two sides would cancel out.
        float alignment = Vector3.Dot(first, second);
        if (alignment < -0.95f)
            return first;

        // A corner is widened so that the band keeps its width through it, though not so far that it becomes a spike.
        return (first + second) / MathF.Max(1f + alignment, 0.75f);
    }

    private static void BuildCap(
        TriangleBuffer triangles,
        Vector3 centre,
        Vector3 side,
        Vector3 outwards,
        float u,
        Color color
    )
    {
        int middle = triangles.Add(centre, new Vector2(u, 0.5f), color);
        for (int i = 0; i <= CapSegments; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * MathF.PI / CapSegments);
            int rim = triangles.Add(centre + side * cos + outwards * sin, new Vector2(u, 1f), color);
            if (i > 0)
                triangles.Triangle(middle, rim - 1, rim);
        }
    }
}
