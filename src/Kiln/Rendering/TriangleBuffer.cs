using System.Runtime.InteropServices;

namespace Kiln;

/// <summary>Receives the triangles of a <see cref="ProceduralRenderer"/>. They show from both sides; v runs upwards.</summary>
public sealed class TriangleBuffer
{
    private readonly List<Vertex> _vertices = new(4096);
    private readonly List<int> _indices = new(8192);

    public readonly record struct Vertex(Vector3 Position, Vector2 Uv, Color Color);

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>Adds a vertex and returns its number.</summary>
    public int Add(Vector3 position, Vector2 uv, Color color)
    {
        _vertices.Add(new Vertex(position, uv, color));
        return _vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a quadrangle by its corners, in order round its edge.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Adds the whole picture on a rectangle; <paramref name="right"/> and <paramref name="up"/> reach from its centre to its edges.</summary>
    public void Billboard(Vector3 centre, Vector3 right, Vector3 up, Color color) =>
        Quad(
            Add(centre - right - up, Vector2.Zero, color),
            Add(centre + right - up, Vector2.UnitX, color),
            Add(centre + right + up, Vector2.One, color),
            Add(centre - right + up, Vector2.UnitY, color)
        );

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }
}
