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
        for (int corner = 0; corner < 4; corner++)
            builder.Add(new Vector3(_size * new Vector2(corner % 2 - 0.5f, corner / 2 - 0.5f), 0f), -Vector3.UnitZ);
        builder.Weave(2, 2, joinLastRowToFirst: false);
    }
}
