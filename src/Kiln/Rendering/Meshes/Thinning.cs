namespace Kiln;

/// <summary>
/// Leaves out the points of a line that a picture would not show. An outline is cut finely for the balls that roll
/// along it, and far more finely than a rail or a floor seen from the table's height needs.
/// </summary>
internal static class Thinning
{
    // A side may lean this far from those it stands for, so that a smooth bend never becomes a sharp corner.
    private const float MostLean = 0.2f;

    /// <summary>
    /// The points kept, in order. No point that is left out lies further than the tolerance from the rest, nor, beyond
    /// the longest side, as far as a large arc cut into sides of that length would stray.
    /// </summary>
    public static List<Vector2> Of(
        IReadOnlyList<Vector2> points,
        bool closed,
        float tolerance,
        float longestSide = float.PositiveInfinity
    )
    {
        int last = closed ? points.Count : points.Count - 1;
        if (points.Count < 3)
            return [.. points];

        List<Vector2> kept = [points[0]];
        for (int from = 0; from < last; )
        {
            int to = from + 1;
            while (to < last && Spans(points, from, to + 1, tolerance, longestSide))
                to++;
            if (to < points.Count)
                kept.Add(points[to]);
            from = to;
        }
        return kept;
    }

    /// <summary>Whether one straight side from <paramref name="from"/> to <paramref name="to"/> could stand for all between.</summary>
    private static bool Spans(IReadOnlyList<Vector2> points, int from, int to, float tolerance, float longestSide)
    {
        Vector2 start = points[from];
        Vector2 side = points[to % points.Count] - start;
        float length = side.Length();
        if (length < 1e-6f)
            return false;

        // Past the longest side, a side may stray less by the square of how much longer it is, as the sides of a large
        // arc that are cut to the longest do: a straight run stays one side, and a long gentle bend keeps its points.
        float beyond = longestSide / length;
        tolerance *= MathF.Min(1f, beyond * beyond);
        Vector2 along = side / length;
        float leastAlong = MathF.Cos(MostLean);
        for (int i = from; i < to; i++)
        {
            Vector2 here = points[i];
            Vector2 step = points[(i + 1) % points.Count] - here;
            if (Vector2.Dot(step, along) < leastAlong * step.Length())
                return false;
            if (MathF.Abs(Polygons.Cross(along, here - start)) > tolerance)
                return false;
        }
        return true;
    }
}
