/*
 * Answers questions about polygons given as corner lists, where the last corner joins the first
 * without being repeated. Cross underlies the rest: its sign tells left from right, its sum gives
 * SignedArea, and Triangulate uses both to fix the winding and then clip corners that IsEar
 * accepts. Nothing here changes the lists passed in or keeps state between calls.
 */
namespace Kiln;

/// <summary>Measures and cuts up polygons whose sides do not cross.</summary>
public static class Polygons
{
    private const float Flat = 1e-7f;

    /// <summary>Positive when <paramref name="b"/> points to the left of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The enclosed area: positive when the points run counter-clockwise.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        // Each side adds twice the signed triangle it forms with the origin, so the origin's place
        // does not matter. A counter-clockwise unit square sums to 2 and gives 1.
        var twice = 0f;
        for (var i = 0; i < points.Count; i++)
            twice += Cross(points[i], points[(i + 1) % points.Count]);
        return twice / 2f;
    }

    /// <summary>The points without those that repeat their neighbour.</summary>
    public static List<Vector2> WithoutRepeats(IEnumerable<Vector2> points, bool closed)
    {
        List<Vector2> result = [];
        // The limit is a squared distance, so points within 0.0001 count as one. Each is compared
        // with the last one kept, and the earlier stays.
        foreach (Vector2 point in points)
            if (result.Count == 0 || Vector2.DistanceSquared(result[^1], point) > 1e-8f)
                result.Add(point);
        if (closed && result.Count > 1 && Vector2.DistanceSquared(result[0], result[^1]) <= 1e-8f)
            result.RemoveAt(result.Count - 1);
        return result;
    }

    public static bool Contains(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        bool inside = false;
        for (int i = 0; i < polygon.Count; i++)
        {
            Vector2 a = polygon[i];
            Vector2 b = polygon[(i + 1) % polygon.Count];
            // Counts the sides crossed by a ray going right; an odd count means inside. The
            // half-open test on Y counts a shared corner once and skips level sides, which would
            // divide by zero.
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>How far a point is from the nearest side, inside or out.</summary>
    public static float Distance(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < polygon.Count; i++)
        {
            var (from, side) = (polygon[i], polygon[(i + 1) % polygon.Count] - polygon[i]);
            // For a side without length the floor on the divisor gives 0 instead of NaN, so the
            // distance to its corner is measured.
            var along = Maths.Clamp01(Vector2.Dot(point - from, side) / MathF.Max(side.LengthSquared(), Flat));
            nearest = MathF.Min(nearest, Vector2.Distance(point, from + side * along));
        }
        return nearest;
    }

    /// <summary>Covers a polygon of either winding with counter-clockwise triangles, three indices each.</summary>
    public static List<int> Triangulate(IReadOnlyList<Vector2> points)
    {
        var left = Enumerable.Range(0, points.Count).ToList();
        if (SignedArea(points) < 0f)
            left.Reverse();

        var triangles = new List<int>();
        // Ends when a whole round finds no ear, so input without one cannot loop forever but may
        // stay partly uncovered. A counter-clockwise square gives 3, 0, 1 and then 1, 2, 3.
        for (int at = 0, tried = 0; left.Count >= 3 && tried < left.Count; at = (at + 1) % left.Count)
        {
            var (a, b, c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            if (!IsEar(points, left, a, b, c))
            {
                tried++;
                continue;
            }
            triangles.AddRange(a, b, c);
            left.RemoveAt(at);
            // Cutting an ear can turn its neighbours into ears, so earlier refusals no longer
            // count.
            tried = 0;
        }
        return triangles;
    }

    private static bool IsEar(IReadOnlyList<Vector2> points, List<int> left, int first, int tip, int last)
    {
        var (a, b, c) = (points[first], points[tip], points[last]);
        // Relies on counter-clockwise order: a corner that turns right or runs straight is no ear.
        if (Cross(b - a, c - b) <= Flat)
            return false;

        foreach (var index in left)
        {
            var p = points[index];
            // Corners are told apart by position, not index, so another point on the same spot
            // does not block the ear. One on the triangle's edge does.
            if (
                p != a
                && p != b
                && p != c
                && Cross(b - a, p - a) >= 0f
                && Cross(c - b, p - b) >= 0f
                && Cross(a - c, p - c) >= 0f
            )
                return false;
        }
        return true;
    }
}
