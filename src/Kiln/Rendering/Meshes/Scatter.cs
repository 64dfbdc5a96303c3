namespace Kiln;

/// <summary>Copies of a small mesh strewn evenly over a drawn area or along a line: tufts, pebbles, moss.</summary>
public sealed class Scatter : DrawnMesh
{
    /// <summary>
    /// The most copies that a scatter may place, counting each copy of a scatter that it strews. Each spot is sought away
    /// from all before it, so the cost grows with the square of the count. The game's own come to a hundred and ten.
    /// </summary>
    public const int MostCopies = 1000;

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

    /// <summary>How far copies keep from the border of the area.</summary>
    [Serialized]
    private float _margin;

    /// <summary>Above 0, copies sit on the line itself, about so far apart, and their count follows from its length.</summary>
    [Serialized]
    private float _spacing;

    public override bool IsSheet => _of.IsSheet;

    private protected override bool IsArea => _spacing <= 0f;

    protected override void OnCreated() => MustNotCostTooMuch("");

    private protected override void OnLineGiven() => MustNotCostTooMuch(" along the line that it follows");

    private void MustNotCostTooMuch(string where)
    {
        double copies = 1;
        var strewn = new HashSet<Scatter>();
        for (Mesh? mesh = this; mesh is Scatter scatter; mesh = scatter._of)
        {
            if (!strewn.Add(scatter))
                throw new ArgumentException("A scatter cannot strew itself, not even through other scatters.");
            copies *= scatter.OwnCopies();
        }
        if (copies > MostCopies)
            throw new ArgumentException(
                $"A scatter places at most {MostCopies} copies, counting each copy of a scatter that it strews; this one would place {copies:0}{where}."
            );
    }

    /// <summary>How many copies it places itself: its count, or about as many as its spacing fits along its line.</summary>
    private double OwnCopies()
    {
        if (IsArea)
            return Math.Max(_count, 0);
        if (AwaitsLine)
            return 0;
        double length = 0;
        for (int i = 0; i < Points.Count - (Line.Closed ? 0 : 1); i++)
            length += Vector2.Distance(Points[i], Points[(i + 1) % Points.Count]);
        return Math.Round(length / _spacing);
    }

    protected internal override void Build(GeometryBuilder builder)
    {
        var item = new GeometryBuilder(builder.Tolerance, builder.WidestStep, builder.LongestSide);
        _of.Build(item);
        Geometry geometry = item.Finish(IsSheet);

        var chance = new RandomStream(_seed);
        foreach (Vector2 spot in IsArea ? Spots(chance) : SpotsOnLine(chance))
        {
            builder.Placement =
                Matrix4x4.CreateScale(chance.Range(_sizes.X, _sizes.Y))
                * Matrix4x4.CreateRotationZ(chance.Range(-_turn, _turn) * Maths.DegToRad)
                * Matrix4x4.CreateTranslation(spot.X, spot.Y, 0f);
            builder.Append(geometry);
        }
    }

    private List<Vector2> SpotsOnLine(RandomStream chance)
    {
        List<Vector2> spots = [];
        float ahead = _spacing * chance.Range(0.5f, 1f);
        for (int i = 0; i < Points.Count - (Line.Closed ? 0 : 1); i++)
        {
            (Vector2 from, Vector2 to) = (Points[i], Points[(i + 1) % Points.Count]);
            float length = Vector2.Distance(from, to);
            for (; ahead < length; ahead += _spacing * chance.Range(0.5f, 1.5f))
                spots.Add(Vector2.Lerp(from, to, ahead / length));
            ahead -= length;
        }
        return spots;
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
                    .Where(spot => Polygons.Contains(Points, spot) && Polygons.Distance(Points, spot) >= _margin)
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
