/*
 * Collects vertices and indices in two fixed arrays and sends them to the graphics card when the
 * state changes, when enough have gathered or when Flush is called. Callers set the state with
 * Use, reserve vertices with Take, then add their indices with Triangle; Quad does the last two
 * for four corners. The last triangles stay undrawn until someone calls Flush.
 */
using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>Gathers triangles in world space and draws them with one call for as long as their state stays the same.</summary>
internal sealed unsafe class Batch : IDisposable
{
    /// <summary>
    /// Indices are 16 bits wide, so a single draw cannot address more vertices than this.
    /// </summary>
    public const int MaxVertices = ushort.MaxValue;
    /// <summary>
    /// Quads need six indices for four vertices, so they run out of vertices long before indices:
    /// 16,383 quads use 98,298 indices.
    /// </summary>
    public const int MaxIndices = MaxVertices * 6;

    // Handing triangles over in such amounts keeps the driver busy while the next ones are made.
    private const int HandfulOfIndices = 24_000;

    private readonly Vertex[] _vertices = new Vertex[MaxVertices];
    private readonly ushort[] _indices = new ushort[MaxIndices];
    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;

    private DrawState _state;
    private int _indexCount;

    public Batch()
    {
        SoftwareDriver.KeepFreedMemory();
        Rlgl.EnableVertexArray(_array);
        // Only reserves room; Draw fills in the part that it needs.
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, MaxVertices * sizeof(Vertex), true);
        // The offsets follow the layout of Vertex: two sets of three floats end at byte 24, two
        // sets of four bytes at 32, and two floats at 40. A change to Vertex must be repeated
        // here.
        Describe(0, 3, Rlgl.FLOAT, 0);
        Describe(1, 3, Rlgl.FLOAT, 12);
        Describe(2, 4, Rlgl.UNSIGNED_BYTE, 24);
        Describe(3, 4, Rlgl.UNSIGNED_BYTE, 28);
        Describe(4, 2, Rlgl.FLOAT, 32);
        // Must be made while the vertex array is enabled, since the array remembers the index
        // buffer bound to it.
        _indexBuffer = Rlgl.LoadVertexBufferElement(null, MaxIndices * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    public int VertexCount { get; private set; }

    public DrawCounts Counts { get; set; }

    public void Use(in DrawState state)
    {
        // Draw reads _state, so waiting triangles must go out before it is replaced.
        if (state != _state)
            Flush();
        _state = state;
    }

    /// <summary>Hands out vertices to fill in, with room for so many indices after them.</summary>
    public Span<Vertex> Take(int vertices, int indices, out int first)
    {
        // Flushing only between requests keeps each one's vertices and indices in the same draw. A
        // flush restarts the numbering, so indices based on first must be added before the next
        // Take. The vertices handed out still hold old values, so callers must set every field.
        if (
            _indexCount >= HandfulOfIndices
            || VertexCount + vertices > MaxVertices
            || _indexCount + indices > MaxIndices
        )
            Flush();
        first = VertexCount;
        VertexCount += vertices;
        return _vertices.AsSpan(first, vertices);
    }

    /// <summary>
    /// Does not check for room; it relies on the index count given to Take.
    /// </summary>
    public void Triangle(int a, int b, int c)
    {
        _indices[_indexCount] = (ushort)a;
        _indices[_indexCount + 1] = (ushort)b;
        _indices[_indexCount + 2] = (ushort)c;
        _indexCount += 3;
    }

    /// <summary>Hands out the four corners of a quadrangle, in order round its edge.</summary>
    public Span<Vertex> Quad()
    {
        Span<Vertex> corners = Take(4, 6, out int first);
        // Both triangles share the diagonal from the first corner to the third.
        Triangle(first, first + 1, first + 2);
        Triangle(first, first + 2, first + 3);
        return corners;
    }

    public void Flush()
    {
        if (_indexCount > 0)
            Draw();
        (VertexCount, _indexCount) = (0, 0);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
    }

    private void Draw()
    {
        Rlgl.EnableVertexArray(_array);
        fixed (Vertex* vertices = _vertices)
            Rlgl.UpdateVertexBuffer(_vertexBuffer, vertices, VertexCount * sizeof(Vertex), 0);
        fixed (ushort* indices = _indices)
            Rlgl.UpdateVertexBufferElements(_indexBuffer, indices, _indexCount * sizeof(ushort), 0);

        _state.Program.Use();
        Rlgl.EnableTexture(_state.Picture);
        if (_state.IgnoresDepth)
            Rlgl.DisableDepthTest();
        else
            Rlgl.EnableDepthTest();
        if (_state.Blended)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();

        // The first pass writes depth alone, so that the second can leave out the surfaces hidden
        // behind the model's own front.
        if (_state.Solid is not null)
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.DrawVertexArrayElements(0, _indexCount, null);
            Rlgl.ColorMask(true, true, true, true);
        }
        // See-through triangles leave no depth in their colour pass, so they do not hide what is
        // drawn later behind them. The mask must come back on, as clearing the depth buffer obeys
        // it too.
        if (_state.Blended)
            Rlgl.DisableDepthMask();
        Rlgl.DrawVertexArrayElements(0, _indexCount, null);
        Rlgl.EnableDepthMask();
        Rlgl.DisableVertexArray();

        // Small see-through things come by the dozen, and are not worth waking the driver for.
        if (_indexCount >= HandfulOfIndices / 8 || !_state.Blended)
            SoftwareDriver.StartDrawing();
        // A model drawn in two passes counts as one call, and its triangles count once.
        Counts = new DrawCounts(Counts.Calls + 1, Counts.Triangles + _indexCount / 3);
    }

    private static void Describe(uint attribute, int components, int type, int offset)
    {
        // Byte components are normalised, so 255 reaches the shader as 1.
        Rlgl.SetVertexAttribute(attribute, components, type, type == Rlgl.UNSIGNED_BYTE, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(attribute);
    }
}
