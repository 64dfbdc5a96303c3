namespace Kiln;

/// <summary>A round rod through points in space, with round ends: a leg, a brow, a branch, a bent hat.</summary>
public sealed class Tube : Mesh
{
    [Serialized]
    private Vector3[] _points = [];

    [Serialized]
    private float _radius = 0.1f;

    /// <summary>The radius at the last point, where it differs.</summary>
    [Serialized]
    private float _tip = -1f;

    /// <summary>How far before its tip a corner starts to bend.</summary>
    [Serialized]
    private float _round = 10f;

    protected internal override void Build(GeometryBuilder builder)
    {
        List<Vector3> path = Path(builder);
        if (path.Count < 2)
            return;

        float tip = _tip < 0f ? _radius : _tip;
        float length = path.Zip(path.Skip(1), Vector3.Distance).Sum();
        float travelled = 0f;
        Vector3 heading = Vector3.UnitZ;
        Quaternion frame = Quaternion.Identity;
        (int First, int Sides) previous = default;

        for (int i = 0; i < path.Count; i++)
        {
            Vector3 behind = path[i] - path[Math.Max(i - 1, 0)];
            Vector3 ahead = (
                behind.Normalized + (path[Math.Min(i + 1, path.Count - 1)] - path[i]).Normalized
            ).Normalized;
            frame = Rotations.FromTo(heading, ahead) * frame;
            heading = ahead;
            travelled += behind.Length();
            float radius = float.Lerp(_radius, tip, travelled / length);

            // Each ring is a circle of latitude on a ball round the point; the ends take a whole half of theirs.
            float slope = MathF.Asin(Math.Clamp((_radius - tip) / length, -1f, 1f));
            float from = i == 0 ? -MathF.PI / 2f : slope;
            float to = i == path.Count - 1 ? MathF.PI / 2f : slope;
            int steps = from == to ? 0 : builder.Segments(radius, to - from);
            for (int step = 0; step <= steps; step++)
            {
                var ring = AddRing(builder, path[i], frame, radius, float.Lerp(from, to, step / MathF.Max(steps, 1f)));
                if (previous.Sides > 0)
                    builder.Stitch(previous.First, previous.Sides, ring.First, ring.Sides);
                previous = ring;
            }
        }
    }

    /// <summary>Adds a ring with as many sides as its own radius needs: near the round ends a few do.</summary>
    private static (int First, int Sides) AddRing(
        GeometryBuilder builder,
        Vector3 centre,
        Quaternion frame,
        float radius,
        float latitude
    )
    {
        int first = builder.VertexCount;
        int sides = builder.Segments(radius * MathF.Cos(latitude), MathF.Tau);
        for (int side = 0; side < sides; side++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * side / sides);
            var direction = new Vector3(new Vector2(cos, sin) * MathF.Cos(latitude), MathF.Sin(latitude));
            Vector3 normal = Vector3.Transform(direction, frame);
            builder.Add(centre + normal * radius, normal);
        }
        return (first, sides);
    }

    private List<Vector3> Path(GeometryBuilder builder)
    {
        if (_points.Length < 2)
            return [];

        List<Vector3> path = [_points[0]];
        for (int i = 1; i < _points.Length - 1; i++)
        {
            Vector3 corner = _points[i];
            Vector3 start = corner + CutBack(_points[i - 1] - corner);
            Vector3 end = corner + CutBack(_points[i + 1] - corner);
            int segments = builder.Segments(Vector3.Distance(start, end), MathF.PI / 2f);
            for (int step = 0; step <= segments; step++)
            {
                float t = (float)step / segments;
                path.Add(Vector3.Lerp(Vector3.Lerp(start, corner, t), Vector3.Lerp(corner, end, t), t));
            }
        }
        path.Add(_points[^1]);
        return [.. path.Where((point, i) => i == 0 || Vector3.DistanceSquared(point, path[i - 1]) > 1e-8f)];
    }

    private Vector3 CutBack(Vector3 edge) => edge.Normalized * MathF.Min(_round, edge.Length() / 2f);
}
