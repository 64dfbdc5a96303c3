namespace Kiln;

/// <summary>A shape made from a line in the x-y plane: its own points, or an outline that colliders can share.</summary>
public abstract class DrawnMesh : Mesh
{
    [Serialized]
    private Outline? _outline;

    // The fields of an outline written in place.
    [Serialized]
    private OutlinePoint[] _points = [];

    [Serialized]
    private bool _mirror;

    [Serialized]
    private bool _closed;

    /// <summary>How far before its tip a corner starts to bend.</summary>
    [Serialized]
    private float _round;

    private protected Outline Line => field ??= _outline ?? Outline.Through(_points, _closed || IsArea, _mirror);

    /// <summary>Whether it was written without a line, to be given one by <see cref="Along"/>.</summary>
    internal bool AwaitsLine => _outline is null && _points is [];

    private protected IReadOnlyList<Vector2> Points => Line.Path;

    /// <summary>Whether the line is the border of an area, and so closed whatever was written.</summary>
    private protected virtual bool IsArea => true;

    private protected float Round => _round;

    /// <summary>A copy that follows another line.</summary>
    internal DrawnMesh Along(Outline line)
    {
        DrawnMesh copy = Instantiate(this);
        copy._outline = line;
        copy.OnLineGiven();
        return copy;
    }

    /// <summary>Runs on a copy made by <see cref="Along"/>, once it has its line.</summary>
    private protected virtual void OnLineGiven() { }

    /// <summary>The points of the line that the picture shows, without repeats.</summary>
    private protected List<Vector2> DrawnPoints(GeometryBuilder builder, bool closed) =>
        Thinning.Of(Polygons.WithoutRepeats(Points, closed), closed, builder.Tolerance, builder.LongestSide);

    /// <summary>The line, closed, with its normals pointing outwards. A corner tighter than a bevel would fold it.</summary>
    private protected Contour Edge(GeometryBuilder builder, float leastRound = 0f)
    {
        List<Vector2> polygon = DrawnPoints(builder, closed: true);
        if (!Line.IsCounterClockwise)
            polygon.Reverse();
        return new Contour(builder).Loop(
            polygon.Count >= 3 ? polygon : [],
            _round > 0f ? MathF.Max(_round, leastRound) : 0f
        );
    }
}
