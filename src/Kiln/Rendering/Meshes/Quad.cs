namespace Kiln;

/// <summary>A flat rectangle that faces the viewer, centred on its origin. Written as its size.</summary>
public sealed class Quad : Mesh
{
    [Serialized]
    private Vector2 _size = Vector2.One;

    public override bool IsSheet => true;

    [Shorthand]
    public static Quad From(Vector2 size)
    {
        Quad quad = Create<Quad>();
        quad._size = size;
        return quad;
    }

    protected internal override void Build(GeometryBuilder builder)
    {
        (float x, float y) = (_size.X / 2f, _size.Y / 2f);
        builder.Fill([new(-x, -y), new(x, -y), new(x, y), new(-x, y)], 0f, -Vector3.UnitZ);
    }
}
