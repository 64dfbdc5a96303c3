using nkast.Aether.Physics2D.Collision.Shapes;

namespace Kiln;

/// <summary>Two discs and everything between them. With a smaller second disc it is the shape of a flipper.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    /// <summary>The centre of the first disc.</summary>
    [Serialized]
    private Vector2 _from = new(0f, -0.5f);

    [Serialized]
    private Vector2 _to = new(0f, 0.5f);

    [Serialized]
    private float _radius = 0.5f;

    /// <summary>The radius of the second disc, when it is not that of the first.</summary>
    [Serialized]
    private float _endRadius;

    private protected override IEnumerable<Shape> CreateShapes(Matrix3x2 placement)
    {
        var (from, to) = (Vector2.Transform(_from, placement), Vector2.Transform(_to, placement));
        var first = Shapes2D.ScaleRadius(_radius, placement);
        var second = _endRadius > 0f ? Shapes2D.ScaleRadius(_endRadius, placement) : first;
        Shape[] discs = [Shapes2D.Circle(from, first), Shapes2D.Circle(to, second)];
        var length = Vector2.Distance(from, to);
        if (length <= MathF.Abs(first - second) + Shapes2D.Skin)
            return discs;

        // With their skin the flanks are exact tangents of both discs, so nothing catches where they meet.
        var (axis, taper) = ((to - from) / length, (first - second) / length);
        var across = new Vector2(-axis.Y, axis.X) * MathF.Sqrt(1f - taper * taper);
        var (left, right) = (axis * taper + across, axis * taper - across);
        (first, second) = (first - Shapes2D.Skin, second - Shapes2D.Skin);
        return discs.Concat(
            Shapes2D.Convex(
                Matrix3x2.Identity,
                from + right * first,
                to + right * second,
                to + left * second,
                from + left * first
            )
        );
    }
}
