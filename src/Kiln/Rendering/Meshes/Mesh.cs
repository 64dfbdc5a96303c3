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

    // A blurred picture tells a hexagon from a circle no better than the tolerance does.
    private const float RoughStep = MathF.PI / 3f;

    private readonly Geometry?[] _levels = new Geometry?[Levels];
    private readonly Geometry?[] _roughLevels = new Geometry?[Levels];

    public Bounds Bounds => GeometryFor(32f).Bounds;

    /// <summary>Whether the shape is flat, without an inside.</summary>
    public virtual bool IsSheet => false;

    /// <summary>Triangles that look smooth when one unit of the mesh covers so many pixels.</summary>
    public Geometry GeometryFor(float pixelsPerUnit)
    {
        int level = LevelFor(pixelsPerUnit);
        return _levels[level] ??= Cut(ToleranceOf(level), GeometryBuilder.SmoothStep);
    }

    /// <summary>
    /// Triangles for a picture that is blurred, such as a shadow: as close to the surface, but a small shape may have
    /// fewer sides.
    /// </summary>
    public Geometry RoughGeometryFor(float pixelsPerUnit)
    {
        int level = LevelFor(pixelsPerUnit);
        return _roughLevels[level] ??= Cut(ToleranceOf(level), RoughStep);
    }

    protected internal abstract void Build(GeometryBuilder builder);

    private static int LevelFor(float pixelsPerUnit)
    {
        float doublings = MathF.Log2(MathF.Max(pixelsPerUnit, 1f));
        return (int)Math.Clamp(MathF.Ceiling(doublings * LevelsPerDoubling - 0.001f), 0f, Levels - 1);
    }

    private static float ToleranceOf(int level) => ErrorInPixels / MathF.Pow(2f, (float)level / LevelsPerDoubling);

    private Geometry Cut(float tolerance, float widestStep)
    {
        var builder = new GeometryBuilder(tolerance, widestStep);
        Build(builder);
        return builder.Finish(IsSheet);
    }
}
