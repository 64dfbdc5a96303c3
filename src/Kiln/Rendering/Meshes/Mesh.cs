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

    private readonly Geometry?[] _levels = new Geometry?[Levels];

    public Bounds Bounds => GeometryFor(32f).Bounds;

    /// <summary>Whether the shape is flat, without an inside.</summary>
    public virtual bool IsSheet => false;

    /// <summary>Triangles that look smooth when one unit of the mesh covers so many pixels.</summary>
    public Geometry GeometryFor(float pixelsPerUnit)
    {
        float doublings = MathF.Log2(MathF.Max(pixelsPerUnit, 1f));
        int level = (int)Math.Clamp(MathF.Ceiling(doublings * LevelsPerDoubling - 0.001f), 0f, Levels - 1);
        return _levels[level] ??= Cut(ErrorInPixels / MathF.Pow(2f, (float)level / LevelsPerDoubling));
    }

    protected internal abstract void Build(GeometryBuilder builder);

    private Geometry Cut(float tolerance)
    {
        var builder = new GeometryBuilder(tolerance);
        Build(builder);
        return builder.Finish(IsSheet);
    }
}
