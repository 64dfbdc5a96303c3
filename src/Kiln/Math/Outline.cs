namespace Kiln;

/// <summary>A line or shape in the x-y plane, drawn once and shared by the colliders and meshes that follow it.</summary>
public sealed class Outline : DataAsset, IValidated
{
    [Serialized]
    private List<OutlinePoint> _points = [];

    /// <summary>The points are one half: the line goes on through their mirror images in x, last point first.</summary>
    [Serialized]
    private bool _mirror;

    [Serialized]
    private bool _closed;

    private Vector2[]? _path;

    /// <summary>Whether a last side leads back to the first point.</summary>
    public bool Closed => _closed;

    /// <summary>The line with its arcs cut into short sides. A closed line does not repeat its first point.</summary>
    public IReadOnlyList<Vector2> Path => _path ??= OutlineTracer.Trace(_mirror ? Mirrored() : _points, _closed);

    public bool IsCounterClockwise => Polygons.SignedArea(Path) > 0f;

    public static Outline Through(IEnumerable<Vector2> points, bool closed = false) =>
        Through(points.Select(point => new OutlinePoint(point)), closed);

    public static Outline Through(IEnumerable<OutlinePoint> points, bool closed = false, bool mirror = false)
    {
        var outline = Create<Outline>();
        outline._points = [.. points];
        outline._closed = closed;
        outline._mirror = mirror;
        return outline;
    }

    public IEnumerable<string> Validate()
    {
        var needed = _closed ? 3 : 2;
        if (Path.Count < needed)
            yield return $"the outline needs at least {needed} different points";
    }

    private List<OutlinePoint> Mirrored()
    {
        var whole = new List<OutlinePoint>(_points);
        for (var i = _points.Count - 1; i >= 0; i--)
        {
            // Mirroring and walking backwards each swap left and right, so a side keeps its bend.
            var point = _points[i];
            whole.Add(new(point.At with { X = -point.At.X }, point.Radius, i > 0 ? _points[i - 1].Bend : 0f));
        }
        return whole;
    }
}
