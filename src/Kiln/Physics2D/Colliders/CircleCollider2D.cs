/*
 * Builds one circle at the placement's translation, its radius scaled by the longer axis: 0.5
 * under a scale of 2 by 3 gives 1.5.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Kiln;

/// <summary>A disc.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [Serialized]
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, value);
    }

    private protected override IEnumerable<Shape> CreateShapes(Matrix3x2 placement) =>
        [Shapes2D.Circle(placement.Translation, Shapes2D.ScaleRadius(_radius, placement))];

    private protected override bool TryRefit(Shape shape, Matrix3x2 placement)
    {
        // The cast below holds because CreateShapes makes nothing but a CircleShape.
        shape.Radius = Shapes2D.ScaleRadius(_radius, placement);
        ((CircleShape)shape).Position = placement.Translation.ToAether();
        return true;
    }
}
