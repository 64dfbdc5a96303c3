/*
 * Draws a rectangle with four quarter-circle corners, then extrudes it through the depth with the
 * same rounding.
 */
namespace Kiln;

/// <summary>A box with rounded edges, centred on its origin.</summary>
public sealed class RoundedBox : Mesh
{
    [Serialized]
    private Vector3 _size = Vector3.One;

    [Serialized]
    private float _round = 0.1f;

    protected internal override void Build(GeometryBuilder builder)
    {
        // Capped at half the shortest side, so that x and y below never turn negative: a size of
        // (1, 1, 0.1) cuts 0.1 to 0.05.
        float round = MathF.Min(_round, MathF.Min(_size.X, MathF.Min(_size.Y, _size.Z)) / 2f);
        float x = _size.X / 2f - round;
        float y = _size.Y / 2f - round;
        builder.Placement = Matrix4x4.CreateTranslation(0f, 0f, _size.Z / 2f);
        new Contour(builder)
            .Arc(new Vector2(x, y), round, 0f, 90f)
            .Arc(new Vector2(-x, y), round, 90f, 180f)
            .Arc(new Vector2(-x, -y), round, 180f, 270f)
            .Arc(new Vector2(x, -y), round, 270f, 360f)
            .Extrude(_size.Z, round, round);
    }
}
