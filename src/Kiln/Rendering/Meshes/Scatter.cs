namespace Kiln;

/// <summary>Copies of a small mesh strewn evenly over a drawn area: tufts, pebbles, petals.</summary>
public sealed class Scatter : DrawnMesh
{
    private const int Candidates = 6;

    [Serialized, Required]
    private Mesh _of = null!;

    [Serialized]
    private int _count = 20;

    [Serialized]
    private int _seed;

    /// <summary>The smallest and the largest scale of a copy.</summary>
    [Serialized]
    private Vector2 _sizes = new(0.8f, 1.2f);

    /// <summary>The most that a copy is turned either way, in degrees.</summary>
    [Serialized]
    private float _turn = 15f;

    public override bool IsSheet => _of.IsSheet;

    protected internal override void Build(GeometryBuilder builder)
    {
        var item = new GeometryBuilder(builder.Tolerance);
        _of.Build(item);
        Geometry geometry = item.Finish(IsSheet);

        var chance = new RandomStream(_seed);
        foreach (Vector2 spot in Spots(chance))
        {
            builder.Placement =
                Matrix4x4.CreateScale(chance.Range(_sizes.X, _sizes.Y))
                * Matrix4x4.CreateRotationZ(chance.Range(-_turn, _turn) * Maths.DegToRad)
                * Matrix4x4.CreateTranslation(spot.X, spot.Y, 0f);
            builder.Append(geometry);
        }
    }

    private List<Vector2> Spots(RandomStream chance)
    {
        List<Vector2> spots = [];
        if (Points.Count < 3)
            return spots;

        Vector2 min = Points.Aggregate(Vector2.Min);
        Vector2 max = Points.Aggregate(Vector2.Max);
        for (int attempt = 0; attempt < _count * 10 && spots.Count < _count; attempt++)
        {
            // Of a few tries the loneliest wins, which leaves neither clumps nor rows.
            spots.AddRange(
                Enumerable
                    .Range(0, Candidates)
                    .Select(_ => new Vector2(chance.Range(min.X, max.X), chance.Range(min.Y, max.Y)))
                    .Where(spot => Polygons.Contains(Points, spot))
                    .OrderByDescending(spot =>
                        spots.Select(other => Vector2.Distance(spot, other)).DefaultIfEmpty().Min()
                    )
                    .Take(1)
                    .ToList()
            );
        }
        return spots;
    }
}
