using System.Runtime.InteropServices;

namespace Kiln.Desktop;

/// <summary>
/// Holds the strips round shapes back until what lies behind them has been drawn, since they fade into it. They are
/// what makes edges smooth: multisampling costs three times a whole frame where the processor draws.
/// </summary>
internal sealed class EdgeQueue(Batch batch)
{
    private readonly List<Vertex> _corners = new(1 << 15);
    private readonly List<(DrawState State, int Start)> _runs = [];

    /// <summary>Sets the state of the strips that follow.</summary>
    public void Use(in DrawState state)
    {
        if (_runs.Count == 0 || _runs[^1].State != state)
            _runs.Add((state, _corners.Count));
    }

    /// <summary>Hands out the four corners of a strip, in order round its edge.</summary>
    public Span<Vertex> Quad()
    {
        CollectionsMarshal.SetCount(_corners, _corners.Count + 4);
        return CollectionsMarshal.AsSpan(_corners)[^4..];
    }

    /// <summary>Draws the strips, the last one first: solid shapes come from near to far, and their strips must not.</summary>
    public void Release()
    {
        ReadOnlySpan<Vertex> corners = CollectionsMarshal.AsSpan(_corners);
        int end = corners.Length;
        for (int run = _runs.Count - 1; run >= 0; run--)
        {
            batch.Use(_runs[run].State);
            for (; end > _runs[run].Start; end -= 4)
                corners.Slice(end - 4, 4).CopyTo(batch.Quad());
        }
        _corners.Clear();
        _runs.Clear();
    }
}
