namespace Kiln.Desktop;

/// <summary>
/// Lays ink along the lines where a shape's surface turns away. It follows each line from triangle to triangle, and a
/// strip spans as many of them as keep it straight to within a fraction of a pixel, on both of its borders, and short
/// enough that a large outline stays round.
/// </summary>
internal sealed class InkTracer(EdgeQueue lines, WorldGeometry world)
{
    // A strip starts this many pixels inside its shape, so that no crack opens between the two.
    private const float Overlap = 0.75f;

    // Leaning towards the viewer keeps a strip out of whatever its shape stands on.
    private const float Lean = 0.8f;

    // How far, in pixels, a point that a strip passes by may lie from it.
    private const float Straightness = 0.2f;

    // Checking a longer strip costs more than it saves.
    private const int LongestStrip = 8;

    // Along a large outline the eye sees where long straight strips meet, though each keeps straight.
    private const float LongestStripInPixels = 12f;

    private readonly Vertex[] _inner = new Vertex[256];
    private readonly Vertex[] _outer = new Vertex[256];
    private int[] _traced = new int[1024];
    private int _pass;
    private int _count;

    /// <param name="pixel">The size of a pixel where the shape stands.</param>
    public void Trace(in Vertex style, float pixel, Vector3 forward)
    {
        int[] indices = world.Source.Indices;
        if (_traced.Length < indices.Length / 3)
            _traced = new int[indices.Length / 3];
        if (++_pass == int.MaxValue)
        {
            Array.Clear(_traced);
            _pass = 1;
        }

        // Most triangles face all one way, and are passed over at the cost of three looks.
        float[] facing = world.Facing;
        for (int first = 0; first < indices.Length; first += 3)
        {
            bool a = facing[indices[first]] > 0f;
            bool b = facing[indices[first + 1]] > 0f;
            bool c = facing[indices[first + 2]] > 0f;
            if ((a != b || b != c) && _traced[first / 3] != _pass)
                Follow(Start(a != b ? first : first + 1), style, pixel, forward);
        }
    }

    /// <summary>The side by which the line enters its first triangle, going back from a side that it crosses.</summary>
    private int Start(int side)
    {
        int[] across = world.Source.Across;
        int from = side;
        for (int steps = 0; steps < _traced.Length; steps++)
        {
            int previous = across[side];
            if (previous < 0 || previous / 3 == from / 3 || _traced[previous / 3] == _pass)
                return side;
            int other = OtherCrossed(previous);
            if (other < 0)
                return side;
            side = other;
        }
        return side;
    }

    private void Follow(int entry, in Vertex style, float pixel, Vector3 forward)
    {
        int[] across = world.Source.Across;
        _count = 0;
        Add(entry, style, pixel, forward);
        while (true)
        {
            _traced[entry / 3] = _pass;
            int exit = OtherCrossed(entry);
            if (exit < 0)
                break;
            Add(exit, style, pixel, forward);
            int next = across[exit];
            if (next < 0 || _traced[next / 3] == _pass)
                break;
            entry = next;
        }
        Release(_count, pixel);
    }

    /// <summary>The other side that the line crosses in the triangle of a side that it crosses, or -1.</summary>
    private int OtherCrossed(int side)
    {
        int first = side - side % 3;
        int next = side == first + 2 ? first : side + 1;
        int last = next == first + 2 ? first : next + 1;
        return Crosses(next) ? next
            : Crosses(last) ? last
            : -1;
    }

    private bool Crosses(int side)
    {
        (int from, int to) = Ends(side, world.Source.Indices);
        return world.Facing[from] > 0f != world.Facing[to] > 0f;
    }

    private static (int From, int To) Ends(int side, int[] indices) =>
        (indices[side], indices[side % 3 == 2 ? side - 2 : side + 1]);

    /// <summary>Adds the two ends of a strip where the line crosses a side; those of a full list become strips.</summary>
    private void Add(int side, in Vertex style, float pixel, Vector3 forward)
    {
        if (_count == _inner.Length)
        {
            Release(_count, pixel);
            (_inner[0], _outer[0], _count) = (_inner[^1], _outer[^1], 1);
        }

        // Taken from the side's front end, so that both triangles of a side find the same point.
        (int from, int to) = Ends(side, world.Source.Indices);
        if (world.Facing[from] <= 0f)
            (from, to) = (to, from);
        float t = world.Facing[from] / (world.Facing[from] - world.Facing[to]);
        Vector3 point = Vector3.Lerp(world.Positions[from], world.Positions[to], t) - forward * pixel;
        Vector3 outwards = Vector3.Lerp(world.Normals[from], world.Normals[to], t).Normalized;
        float width = style.Edge.Y;
        Vertex shown = style with { Detail = world.NormalShownAt(from) };
        _inner[_count] = shown with { Position = point - outwards * (Overlap * pixel), Edge = new(-Overlap, width) };
        _outer[_count] = shown with
        {
            Position = point + (outwards - forward * Lean) * ((width + 1f) * pixel),
            Edge = new(width + 1f, width),
        };
        _count++;
    }

    /// <summary>Lays strips through the first points, each as long as stays straight.</summary>
    private void Release(int count, float pixel)
    {
        for (int start = 0; start < count - 1; )
        {
            int end = start + 1;
            while (end + 1 < count && end + 1 - start <= LongestStrip && IsStraight(start, end + 1, pixel))
                end++;
            Span<Vertex> quad = lines.Quad();
            (quad[0], quad[1], quad[2], quad[3]) = (_inner[start], _outer[start], _outer[end], _inner[end]);
            start = end;
        }
    }

    private bool IsStraight(int start, int end, float pixel)
    {
        float longest = LongestStripInPixels * pixel;
        if (Vector3.DistanceSquared(_inner[start].Position, _inner[end].Position) > longest * longest)
            return false;
        float most = Straightness * pixel * Straightness * pixel;
        for (int i = start + 1; i < end; i++)
            if (
                SquaredDistance(_inner[i].Position, _inner[start].Position, _inner[end].Position) > most
                || SquaredDistance(_outer[i].Position, _outer[start].Position, _outer[end].Position) > most
            )
                return false;
        return true;
    }

    /// <summary>The square of how far a point lies from the line through two others, or from the first where they meet.</summary>
    private static float SquaredDistance(Vector3 point, Vector3 from, Vector3 to)
    {
        Vector3 along = to - from;
        float length = along.LengthSquared();
        Vector3 offset = point - from;
        float onLine = Vector3.Dot(offset, along);
        return length < 1e-12f ? offset.LengthSquared() : offset.LengthSquared() - onLine * onLine / length;
    }
}
