namespace Kiln;

/// <summary>A smooth shape, described by a few numbers and cut into triangles as finely as its size on screen asks.</summary>
public abstract class Mesh : DataAsset
{
    // Each level is cut for the largest size that it serves. A quarter of a doubling apart, the sizes below that get
    // hardly more triangles than they need; a doubling apart, the smallest of a level got twice as many.
    private const int LevelsPerDoubling = 4;
    private const int Levels = 11 * LevelsPerDoubling;

    /// <summary>How far the triangles may stray from the true surface, at most.</summary>
    private const float ErrorInPixels = 0.5f;

    /// <summary>How long a straight piece of a large arc may be, which on a large window keeps a cap a dome.</summary>
    private const float LongestSideInPixels = 12f;

    // A blurred picture tells a hexagon from a circle no better than the tolerance does.
    private const float RoughStep = MathF.PI / 3f;

    // Thirty-two pixels to the unit.
    private const int BoundsLevel = 5 * LevelsPerDoubling;

    private readonly Geometry?[] _levels = new Geometry?[Levels];
    private readonly Geometry?[] _roughLevels = new Geometry?[Levels];

    private Bounds? _bounds;
    private int _firstSeen = -1;

    // Measured on points of their own, which are not kept: a level that the picture does not ask for would be used in
    // place of coarser ones.
    public Bounds Bounds => _bounds ??= Measure();

    /// <summary>Whether the shape is flat, without an inside.</summary>
    public virtual bool IsSheet => false;

    /// <summary>Triangles that look smooth when one unit of the mesh covers so many pixels.</summary>
    public Geometry GeometryFor(float pixelsPerUnit) => Pick(_levels, pixelsPerUnit, rough: false);

    /// <summary>
    /// Triangles for a picture that is blurred, such as a shadow: as close to the surface, but a small shape may have
    /// fewer sides.
    /// </summary>
    public Geometry RoughGeometryFor(float pixelsPerUnit) => Pick(_roughLevels, pixelsPerUnit, rough: true);

    protected internal abstract void Build(GeometryBuilder builder);

    private Geometry Pick(Geometry?[] levels, float pixelsPerUnit, bool rough)
    {
        float doublings = MathF.Log2(MathF.Max(pixelsPerUnit, 1f));
        int level = (int)Math.Clamp(MathF.Ceiling(doublings * LevelsPerDoubling - 0.001f), 0f, Levels - 1);

        if (levels[level] is { } ready)
            return ready;

        // In the frame in which the mesh is first seen, each copy gets the level it needs. Later a finer level that is
        // already cut will do, up to a doubling finer, so that a shape that shrinks for a moment, in a squash or as it
        // moves away, cuts nothing new in the middle of play.
        if (_firstSeen < 0)
            _firstSeen = Time.FrameCount;
        if (_firstSeen != Time.FrameCount)
            for (int finer = level + 1; finer <= Math.Min(level + LevelsPerDoubling, Levels - 1); finer++)
                if (levels[finer] is { } cut)
                    return cut;
        return levels[level] = Cut(ToleranceOf(level), rough);
    }

    private Bounds Measure()
    {
        var builder = new GeometryBuilder(ToleranceOf(BoundsLevel));
        Build(builder);
        return builder.Bounds;
    }

    private static float ToleranceOf(int level) => ErrorInPixels / MathF.Pow(2f, (float)level / LevelsPerDoubling);

    private Geometry Cut(float tolerance, bool rough)
    {
        var builder = new GeometryBuilder(
            tolerance,
            rough ? RoughStep : GeometryBuilder.SmoothStep,
            tolerance * LongestSideInPixels / ErrorInPixels
        );
        Build(builder);
        return builder.Finish(IsSheet);
    }
}
