namespace Kiln;

/// <summary>Collects the vertices and triangles of a mesh.</summary>
public sealed class GeometryBuilder(float tolerance)
{
    private const float WidestStep = MathF.PI / 4f;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<int> _faces = [];
    private readonly List<int> _edges = [];

    /// <summary>How far the triangles may stray from the true surface.</summary>
    public float Tolerance { get; } = tolerance;

    public int VertexCount => _positions.Count;

    /// <summary>Places the vertices that are added from now on; it may turn, move and scale evenly.</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    /// <summary>The number of straight pieces that an arc needs to look round.</summary>
    public int Segments(float radius, float radians)
    {
        float step = radius <= Tolerance ? WidestStep : 2f * MathF.Acos(1f - Tolerance / radius);
        return Math.Max(1, (int)MathF.Ceiling(MathF.Abs(radians) / Math.Clamp(step, 0.08f, WidestStep) - 0.01f));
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

    /// <summary>Fills a polygon that lies at depth <paramref name="z"/>.</summary>
    public void Fill(IReadOnlyList<Vector2> polygon, float z, Vector3 normal)
    {
        int first = VertexCount;
        foreach (Vector2 point in polygon)
            Add(new Vector3(point, z), normal);
        foreach (int[] corners in Polygons.Triangulate(polygon).Chunk(3))
            Triangle(first + corners[0], first + corners[1], first + corners[2]);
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

    public Geometry Finish(bool isSheet)
    {
        Vector3 min = _positions.Count > 0 ? _positions.Aggregate(Vector3.Min) : default;
        Vector3 max = _positions.Count > 0 ? _positions.Aggregate(Vector3.Max) : default;
        return new Geometry
        {
            Positions = [.. _positions],
            Normals = [.. _normals],
            Indices = [.. _faces, .. _edges],
            FaceIndexCount = _faces.Count,
            Bounds = Bounds.FromMinMax(min, max),
            IsSheet = isSheet,
        };
    }
}
