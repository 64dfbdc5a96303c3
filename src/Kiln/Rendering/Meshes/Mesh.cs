namespace Kiln;

/// <summary>A smooth shape, described by a few numbers and cut into triangles as finely as its size on screen asks.</summary>
public abstract class Mesh : DataAsset
{
    private const int Levels = 11;
    private const float ErrorInPixels = 0.4f;

    private readonly Geometry?[] _levels = new Geometry?[Levels];

    public Bounds Bounds => GeometryFor(32f).Bounds;

    /// <summary>Whether the shape is flat, without an inside.</summary>
    public virtual bool IsSheet => false;

    /// <summary>Triangles that look smooth when one unit of the mesh covers so many pixels.</summary>
    public Geometry GeometryFor(float pixelsPerUnit)
    {
        int level = (int)Math.Clamp(MathF.Ceiling(MathF.Log2(MathF.Max(pixelsPerUnit * 0.8f, 1f))), 0f, Levels - 1);
        return _levels[level] ??= Cut(ErrorInPixels / (1 << level));
    }

    protected internal abstract void Build(GeometryBuilder builder);

    private Geometry Cut(float tolerance)
    {
        var builder = new GeometryBuilder(tolerance);
        Build(builder);
        return builder.Finish(IsSheet);
    }
}
