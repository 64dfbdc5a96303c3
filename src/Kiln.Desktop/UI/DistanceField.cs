using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kiln.Desktop;

/// <summary>Turns an outline into each pixel's distance from it, from which a shader draws it sharp at any size and weight.</summary>
internal static class DistanceField
{
    /// <summary>How far, in pixels, the straight pieces may stray from a curve.</summary>
    private const float Tolerance = 0.03f;

    /// <summary>For each pixel of the area, its distance in ems, positive inside. Bytes would make large letters ragged.</summary>
    public static Half[] Of(SKPath outline, SKRectI area, float em)
    {
        var edges = Flatten(outline);
        var field = new Half[area.Width * area.Height];
        for (var y = 0; y < area.Height; y++)
        for (var x = 0; x < area.Width; x += Vector<float>.Count)
        {
            var distances = Distances(edges, Vector.CreateSequence(area.Left + x + 0.5f, 1f), area.Top + y + 0.5f);
            for (var lane = 0; lane < Math.Min(Vector<float>.Count, area.Width - x); lane++)
                field[y * area.Width + x + lane] = (Half)(distances[lane] / em);
        }
        return field;
    }

    // Glyphs are first needed in the middle of a frame, too soon for the runtime to have optimised this by itself.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector<float> Distances((Vector2 From, Vector2 Step)[] edges, Vector<float> xs, float y)
    {
        var nearest = new Vector<float>(float.MaxValue);
        var inside = Vector<int>.Zero;
        foreach (var (from, step) in edges)
        {
            var dx = xs - new Vector<float>(from.X);
            var dy = y - from.Y;
            var along = (dx * step.X + new Vector<float>(dy * step.Y)) * (1 / step.LengthSquared());
            along = Vector.ClampNative(along, Vector<float>.Zero, Vector<float>.One);
            Vector<float> offX = dx - along * step.X,
                offY = new Vector<float>(dy) - along * step.Y;
            nearest = Vector.MinNative(nearest, offX * offX + offY * offY);
            if (dy >= 0 != dy >= step.Y)
                inside ^= Vector.LessThan(dx, new Vector<float>(dy * step.X / step.Y));
        }
        var distance = Vector.SquareRoot(nearest);
        return Vector.ConditionalSelect(inside, distance, -distance);
    }

    private static (Vector2 From, Vector2 Step)[] Flatten(SKPath outline)
    {
        var edges = new List<(Vector2, Vector2)>();
        // Strokes that overlap would leave seams inside the letter.
        using var merged = outline.Simplify();
        using var walk = (merged ?? outline).CreateIterator(forceClose: true);
        var points = new SKPoint[4];
        while (walk.Next(points) is var verb && verb != SKPathVerb.Done)
        {
            if (verb is not (SKPathVerb.Line or SKPathVerb.Quad))
                continue;
            Vector2 a = new(points[0].X, points[0].Y),
                b = new(points[1].X, points[1].Y),
                c = new(points[2].X, points[2].Y);
            var from = a;
            var pieces = verb == SKPathVerb.Line ? 1 : 1 + (int)MathF.Sqrt((a - 2 * b + c).Length() / (4 * Tolerance));
            for (var i = 1f; i <= pieces; i++)
            {
                var t = i / pieces;
                var to = verb == SKPathVerb.Line ? b : Vector2.Lerp(Vector2.Lerp(a, b, t), Vector2.Lerp(b, c, t), t);
                if (to != from)
                    edges.Add((from, to - from));
                from = to;
            }
        }
        return [.. edges];
    }
}
