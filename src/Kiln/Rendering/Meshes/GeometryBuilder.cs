namespace Kiln;

/// <summary>Collects the vertices and triangles of a mesh.</summary>
/// <param name="widestStep">The widest angle that one straight piece of an arc may span, however small the arc.</param>
/// <param name="longestSide">How long one straight piece of an arc may be, however large the arc.</param>
public sealed class GeometryBuilder(
    float tolerance,
    float widestStep = GeometryBuilder.SmoothStep,
    float longestSide = float.PositiveInfinity
)
{
    /// <summary>Keeps a small shape round, where the tolerance alone would leave it a square.</summary>
    public const float SmoothStep = MathF.PI / 4f;

    // A circle has at most 158 sides: as many as one 600 pixels across needs.
    private const float FinestStep = 0.04f;

    // On an arc with a radius of fewer longest sides than this, the tolerance alone keeps the sides hardly longer.
    private const float LargeArc = 3.5f;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<int> _faces = [];
    private readonly List<int> _edges = [];

    /// <summary>How far the triangles may stray from the true surface.</summary>
    public float Tolerance { get; } = tolerance;

    public float WidestStep { get; } = widestStep;

    /// <summary>
    /// Along a large arc the eye follows the line and sees where its straight pieces meet, even where none strays from
    /// the true curve by as much as the tolerance.
    /// </summary>
    public float LongestSide { get; } = longestSide;

    public int VertexCount => _positions.Count;

    /// <summary>Places the vertices that are added from now on; it may turn, move and scale evenly.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    /// <summary>The number of straight pieces that an arc needs to look round.</summary>
    public int Segments(float radius, float radians)
    {
        float step = radius <= Tolerance ? WidestStep : 2f * MathF.Acos(1f - Tolerance / radius);
        if (radius > LongestSide * LargeArc)
            step = MathF.Min(step, LongestSide / radius);
        return Math.Max(1, (int)MathF.Ceiling(MathF.Abs(radians) / Math.Clamp(step, FinestStep, WidestStep) - 0.01f));
    }

    public int Add(Vector3 position, Vector3 normal)
    {
        _positions.Add(Vector3.Transform(position, Placement));
        _normals.Add(Vector3.TransformNormal(normal, Placement).Normalized);
        return _positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        Vector3 twiceArea = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        (twiceArea.LengthSquared() > 1e-13f ? _faces : _edges).AddRange([a, b, c]);
    }

    /// <summary>Joins the last vertices added, taken as rows of equal length, into a surface.</summary>
    public void Weave(int rows, int columns, bool joinLastRowToFirst)
    {
        int first = VertexCount - rows * columns;
        for (int row = 0; row < (joinLastRowToFirst ? rows : rows - 1); row++)
        {
            int here = first + row * columns;
            int next = first + (row + 1) % rows * columns;
            for (int column = 0; column < columns - 1; column++)
            {
                Triangle(here + column, here + column + 1, next + column);
                Triangle(next + column, here + column + 1, next + column + 1);
            }
        }
    }

    /// <summary>
    /// Joins two closed rings of vertices, which may have different numbers of them, each starting at the same angle.
    /// Rings of the same number are joined as <see cref="Weave"/> joins rows.
    /// </summary>
    public void Stitch(int first, int count, int otherFirst, int otherCount)
    {
        for (int here = 0, there = 0; here < count || there < otherCount; )
        {
            // Whichever ring's next vertex comes at the smaller angle moves on.
            int a = first + here % count;
            int b = otherFirst + there % otherCount;
            if ((here + 1) * otherCount <= (there + 1) * count && here < count)
                Triangle(a, b, first + ++here % count);
            else
                Triangle(a, b, otherFirst + ++there % otherCount);
        }
    }

    /// <summary>Adds a copy of finished geometry.</summary>
    public void Append(Geometry geometry)
    {
        int first = VertexCount;
        for (int i = 0; i < geometry.Positions.Length; i++)
            Add(geometry.Positions[i], geometry.Normals[i]);
        for (int i = 0; i < geometry.Indices.Length; i++)
            (i < geometry.FaceIndexCount ? _faces : _edges).Add(first + geometry.Indices[i]);
    }

    /// <summary>A box along the axes that holds the vertices added so far.</summary>
    public Bounds Bounds =>
        _positions.Count > 0
            ? Bounds.FromMinMax(_positions.Aggregate(Vector3.Min), _positions.Aggregate(Vector3.Max))
            : Bounds.FromMinMax(default, default);

    public Geometry Finish(bool isSheet)
    {
        int[] indices = [.. _faces, .. _edges];
        return new Geometry
        {
            Positions = [.. _positions],
            Normals = [.. _normals],
            Indices = indices,
            FaceIndexCount = _faces.Count,
            Across = Join(indices),
            NextOnFace = LinkTwins(),
            Rim = isSheet ? FindRim() : [],
            Bounds = Bounds,
            IsSheet = isSheet,
        };
    }

    /// <summary>Equal for points that differ only by rounding. The shift keeps round numbers off the borders between cells.</summary>
    private static Vector3 Snap(Vector3 point) => Vector3.Round(point * 2000f + new Vector3(0.123f));

    private static int[] Join(int[] indices)
    {
        int[] across = new int[indices.Length];
        Array.Fill(across, -1);
        Dictionary<(int, int), int> open = [];
        for (int side = 0; side < indices.Length; side++)
        {
            int from = indices[side];
            int to = indices[side % 3 == 2 ? side - 2 : side + 1];
            (int, int) key = from < to ? (from, to) : (to, from);
            if (open.Remove(key, out int other))
                (across[side], across[other]) = (other, side);
            else
                open[key] = side;
        }
        return across;
    }

    private int[] LinkTwins()
    {
        int[] next = [.. Enumerable.Range(0, VertexCount)];
        HashSet<int> onFace = [.. _faces];
        foreach (IGrouping<Vector3, int> twins in Enumerable.Range(0, VertexCount).GroupBy(i => Snap(_positions[i])))
        {
            int[] ring = [.. twins.Where(onFace.Contains)];
            if (ring.Length > 0)
                foreach (int vertex in twins)
                    next[vertex] = ring[(Array.IndexOf(ring, vertex) + 1) % ring.Length];
        }
        return next;
    }

    /// <summary>The sides that no second triangle shares, going by where they lie and not by their vertex numbers.</summary>
    private (int, int, int)[] FindRim() =>
        [
            .. _faces
                .Chunk(3)
                .SelectMany(t =>
                    new (int From, int To, int Inside)[] { (t[0], t[1], t[2]), (t[1], t[2], t[0]), (t[2], t[0], t[1]) }
                )
                .GroupBy(side => Snap(_positions[side.From] + _positions[side.To]))
                .Where(sides => sides.Count() == 1)
                .Select(sides => sides.First()),
        ];
}
