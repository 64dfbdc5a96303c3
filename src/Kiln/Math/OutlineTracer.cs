/*
 * Walks an outline corner by corner and writes its shape as points. Trace first merges coinciding
 * corners, then has Cuts settle how far each rounding reaches along its two sides, and only then
 * emits an arc for a rounded corner, an arc for a bent side, or the bare corner. Neighbouring
 * pieces may both write the end they share, because Add drops a point that repeats the last one.
 */
namespace Kiln;

/// <summary>Turns the corners and arcs of an <see cref="Outline"/> into short straight sides.</summary>
internal static class OutlineTracer
{
    private const float SamePoint = 0.002f;

    // Long arcs are cut finely, because a ball that follows one loses speed at every kink.
    private const float LongestArcSide = 0.3f;
    private const float WidestArcStep = 10f * MathF.PI / 180f;

    public static Vector2[] Trace(IReadOnlyList<OutlinePoint> points, bool closed)
    {
        // This must come first: a side without length has no direction, and normalising it would
        // put NaN into the path.
        var corners = Distinct(points, closed);
        var count = corners.Count;
        var cuts = Cuts(corners, closed);
        var path = new List<Vector2>();
        for (var i = 0; i < count; i++)
        {
            var (at, next) = (corners[i].At, corners[(i + 1) % count].At);
            if (cuts[i] > 0f)
            {
                var from = at + Vector2.Normalize(corners[(i + count - 1) % count].At - at) * cuts[i];
                AddArc(path, from, at + Vector2.Normalize(next - at) * cuts[i], Turn(corners, i));
            }
            else if (corners[i].Bend != 0f && count > 1 && (closed || i < count - 1))
                AddArc(path, at, next, float.DegreesToRadians(corners[i].Bend));
            else
                Add(path, at);
        }
        // The last side may end where the path began. The closing side is implied, so that point
        // must not appear twice.
        if (closed && path.Count > 1 && Vector2.Distance(path[0], path[^1]) < SamePoint)
            path.RemoveAt(path.Count - 1);
        return [.. path];
    }

    private static List<OutlinePoint> Distinct(IReadOnlyList<OutlinePoint> points, bool closed)
    {
        var corners = new List<OutlinePoint>();
        foreach (var point in points)
        {
            // The later of two coinciding points wins, because its Bend shapes the side that
            // leaves them.
            if (corners.Count > 0 && Vector2.Distance(corners[^1].At, point.At) < SamePoint)
                corners[^1] = point;
            else
                corners.Add(point);
        }
        if (closed && corners.Count > 1 && Vector2.Distance(corners[0].At, corners[^1].At) < SamePoint)
            corners.RemoveAt(corners.Count - 1);
        return corners;
    }

    /// <summary>How much of its two sides the rounding of each corner takes.</summary>
    private static float[] Cuts(List<OutlinePoint> corners, bool closed)
    {
        var count = corners.Count;
        var wanted = new float[count];
        for (var i = closed ? 0 : 1; count > 2 && i < (closed ? count : count - 1); i++)
        {
            // Only a corner between two straight sides is rounded. At a right angle, a radius of 1
            // takes 1 * tan(45°) = 1 from each.
            if (corners[i].Bend == 0f && corners[(i + count - 1) % count].Bend == 0f)
                wanted[i] = corners[i].Radius * MathF.Abs(MathF.Tan(Turn(corners, i) / 2f));
        }

        // Two roundings that each want 3 from a side of length 4 are scaled by 4/6, so both cut 2
        // and meet in the middle.
        float Share(int i, int neighbour) =>
            MathF.Min(1f, Vector2.Distance(corners[i].At, corners[neighbour].At) / (wanted[i] + wanted[neighbour]));

        return
        [
            .. wanted.Select(
                (cut, i) =>
                    cut > SamePoint ? cut * MathF.Min(Share(i, (i + count - 1) % count), Share(i, (i + 1) % count)) : 0f
            ),
        ];
    }

    private static float Turn(List<OutlinePoint> corners, int i)
    {
        var before = corners[i].At - corners[(i + corners.Count - 1) % corners.Count].At;
        var after = corners[(i + 1) % corners.Count].At - corners[i].At;
        return MathF.Atan2(Polygons.Cross(before, after), Vector2.Dot(before, after));
    }

    private static void AddArc(List<Vector2> path, Vector2 from, Vector2 to, float turn)
    {
        var half = (to - from) / 2f;
        // The turn must not be zero. A quarter turn from (0, 0) to (2, 0) has its centre at (1,
        // 1), so a positive turn bulges to the right of the chord.
        var centre = from + half + new Vector2(-half.Y, half.X) / MathF.Tan(turn / 2f);
        var spoke = from - centre;
        // The finer limit wins: at radius 3, 10 sides per radian beat 5.7, and a quarter turn gets
        // 16.
        var sides = (int)
            MathF.Ceiling(MathF.Abs(turn) * MathF.Max(spoke.Length() / LongestArcSide, 1f / WidestArcStep));
        Add(path, from);
        for (var side = 1; side < sides; side++)
            Add(path, centre + Vector2.Transform(spoke, Matrix3x2.CreateRotation(turn * side / sides)));
        Add(path, to);
    }

    private static void Add(List<Vector2> path, Vector2 point)
    {
        if (path.Count == 0 || Vector2.Distance(path[^1], point) >= SamePoint)
            path.Add(point);
    }
}
