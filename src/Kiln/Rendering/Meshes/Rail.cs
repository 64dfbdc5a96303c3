namespace Kiln;

/// <summary>A wall with a rounded top that follows a line; with no height, a stripe painted along it.</summary>
public sealed class Rail : DrawnMesh
{
    [Serialized]
    private float _width = 0.5f;

    [Serialized]
    private float _height = 0.5f;

    [Serialized]
    private float _bevel = 0.15f;

    /// <summary>Moves the rail to the right of the line's direction, so that its face can lie on a collider's edge.</summary>
    [Serialized]
    private float _offset;

    public override bool IsSheet => _height <= 0f;

    private protected override bool IsArea => false;

    protected internal override void Build(GeometryBuilder builder)
    {
        bool closed = Line.Closed;
        List<Vector2> line = CentreLine(builder, closed);
        if (line.Count < 2)
            return;

        // Half a cross-section is carried up one side of the line and back down the other.
        float half = _width / 2f;
        Contour profile = HalfSection(builder, half);
        List<Vector2> back = [.. Enumerable.Reverse(line)];
        List<Vector2>[] sides = closed
            ? [line, back]
            :
            [
                [.. line, .. back[1..^1]],
            ];
        foreach (List<Vector2> side in sides)
            new Contour(builder).Loop(side, reach: half).Sweep(profile);
    }

    private Contour HalfSection(GeometryBuilder builder, float half)
    {
        var profile = new Contour(builder);
        float bevel = MathF.Min(_bevel, MathF.Min(half, _height));
        if (IsSheet)
            profile.Add(new(new Vector2(half, 0f), Vector2.UnitY, default, default));
        else
            profile.Arc(new Vector2(half, 0f), 0f, -90f, 0f).Arc(new(half - bevel, _height - bevel), bevel, 0f, 90f);
        profile.Add(new(new Vector2(0f, _height), Vector2.UnitY, default, default));
        return profile;
    }

    private List<Vector2> CentreLine(GeometryBuilder builder, bool closed)
    {
        List<Vector2> points = DrawnPoints(builder, closed);
        if (points.Count < 2)
            return points;

        var line = new Contour(builder);
        if (closed)
            line.Loop(points, Round, MathF.Abs(_offset));
        else
        {
            // The ends are corners that do not turn.
            List<Vector2> longer = [2f * points[0] - points[1], .. points, 2f * points[^1] - points[^2]];
            for (int i = 1; i < longer.Count - 1; i++)
                line.Corner(longer[i - 1], longer[i], longer[i + 1], Round, MathF.Abs(_offset));
        }
        return Polygons.WithoutRepeats(line.Select(point => point.Offset(_offset)), closed);
    }
}
