using nkast.Aether.Physics2D.Collision.Shapes;

namespace Kiln;

/// <summary>The area inside an outline, which need not be convex. For a rail to roll along, use <see cref="EdgeCollider2D"/>.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    [Serialized, Required]
    private Outline? _outline;

    private protected override IEnumerable<Shape> CreateShapes(Matrix3x2 placement)
    {
        var path = _outline?.Path ?? [];
        return Polygons
            .Triangulate(path)
            .Chunk(3)
            .SelectMany(corners => Shapes2D.Convex(placement, path[corners[0]], path[corners[1]], path[corners[2]]));
    }
}
