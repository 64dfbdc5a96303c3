/*
 * Collects corners in an array and notes where each run of equal state begins. Callers must fill
 * the four corners they take before the next Take, which may flush and reuse the array. Flush
 * uploads what has gathered and draws the runs in order, so it has to come before the render
 * target or depth buffer changes. Shaders are made when first needed and kept until Dispose.
 */
using Raylib_cs;

namespace Kiln.Desktop;

/// <summary>Gathers quadrangles in the order of painting, and draws each run that shares a state with one call.</summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>
    /// Indices are 16 bits wide, which allows for at most 16384 quadrangles; these end at corner
    /// 16383.
    /// </summary>
    private const int Capacity = 4096;

    private readonly UiVertex[] _vertices = new UiVertex[4 * Capacity];
    private readonly List<(State State, int First)> _runs = [];
    private readonly Dictionary<(Brush, bool, bool), UiShader> _shaders = [];
    private readonly uint _array = Rlgl.LoadVertexArray();
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private int _count;

    public QuadBatch()
    {
        Rlgl.EnableVertexArray(_array);
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, _vertices.Length * sizeof(UiVertex), true);
        for (var i = 0u; i < UiVertex.Attributes; i++)
        {
            Rlgl.SetVertexAttribute(i, 4, Rlgl.FLOAT, false, sizeof(UiVertex), (int)i * sizeof(Vector4));
            Rlgl.EnableVertexAttribute(i);
        }
        int[] corners = [0, 1, 2, 0, 2, 3];
        // Quadrangle 1 gets the indices 4, 5, 6, 4, 6, 7: two triangles that share a diagonal.
        var order = Enumerable.Range(0, 6 * Capacity).Select(i => (ushort)(i / 6 * 4 + corners[i % 6])).ToArray();
        fixed (ushort* indices = order)
            _indexBuffer = Rlgl.LoadVertexBufferElement(indices, order.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Hands out four corners to fill in, in order round the edge.</summary>
    public Span<UiVertex> Take(in State state)
    {
        if (_count == Capacity)
            Flush();
        if (_runs.Count == 0 || _runs[^1].State != state)
            _runs.Add((state, _count));
        // The corners still hold whatever their last use left, so callers write or clear all four.
        return _vertices.AsSpan(4 * _count++, 4);
    }

    public void Flush()
    {
        if (_count == 0)
            return;
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.EnableVertexArray(_array);
        fixed (UiVertex* vertices = _vertices)
            Rlgl.UpdateVertexBuffer(_vertexBuffer, vertices, 4 * _count * sizeof(UiVertex), 0);
        for (var i = 0; i < _runs.Count; i++)
        {
            // A run ends where the next begins: with starts 0 and 5 and a count of 8, the calls
            // draw 30 indices, then 18.
            var (state, first) = _runs[i];
            Apply(state);
            Rlgl.DrawVertexArrayElements(
                6 * first,
                6 * ((i + 1 < _runs.Count ? _runs[i + 1].First : _count) - first),
                null
            );
        }
        Rlgl.DisableVertexArray();
        // Depth writing and culling come back on for whatever is drawn next, while the depth test
        // stays off.
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        _runs.Clear();
        _count = 0;
    }

    public void Dispose()
    {
        foreach (var shader in _shaders.Values)
            shader.Dispose();
        Rlgl.UnloadVertexArray(_array);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
    }

    private void Apply(State state)
    {
        // The shader depends only on the brush, whether there is a mask and whether that has a
        // picture; the mask's measures are passed at each use.
        var kind = (state.Brush, state.Mask.Exists, state.Mask.Picture != 0);
        if (!_shaders.TryGetValue(kind, out var shader))
            _shaders[kind] = shader = new UiShader(state.Brush, state.Mask);
        shader.Use(state.Mask);
        if (state.Texture != 0)
            Rlgl.EnableTexture(state.Texture);
        if (state.Occluded)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();
    }

    public readonly record struct State(Brush Brush, uint Texture, MaskShape Mask, bool Occluded);
}
