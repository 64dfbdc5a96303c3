/*
 * Makes a box from four corners half the size away from the offset, which the placement already
 * contains; negligible area yields no shape.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Kiln;

/// <summary>A rectangle around the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [Serialized]
    private Vector2 _size = Vector2.One;

    private protected override IEnumerable<Shape> CreateShapes(Matrix3x2 placement)
    {
        var (x, y) = (_size.X / 2f, _size.Y / 2f);
        return Shapes2D.Convex(placement, new(-x, -y), new(x, -y), new(x, y), new(-x, y));
    }
}
