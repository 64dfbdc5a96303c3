using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Settings = nkast.Aether.Physics2D.Settings;
using Vector2 = System.Numerics.Vector2;

namespace Kiln;

/// <summary>Makes the 2D physics library's shapes, which must never shrink to nothing.</summary>
internal static class Shapes2D
{
    /// <summary>The library wraps every polygon in a skin this thick.</summary>
    public const float Skin = Settings.PolygonRadius;

    private const float SmallestArea = 1e-5f;

    /// <summary>A round shape stays round under an uneven scale, and takes the larger one.</summary>
    public static float ScaleRadius(float radius, Matrix3x2 placement) =>
        MathF.Max(radius * MathF.Max(placement.X.Length(), placement.Y.Length()), Skin);

    public static CircleShape Circle(Vector2 centre, float radius) => new(radius, 1f) { Position = centre.ToAether() };

    /// <summary>A convex polygon of either winding, or nothing when it has no area.</summary>
    public static IEnumerable<Shape> Convex(Matrix3x2 placement, params Vector2[] corners)
    {
        var placed = Array.ConvertAll(corners, corner => Vector2.Transform(corner, placement));
        if (MathF.Abs(Polygons.SignedArea(placed)) > SmallestArea)
            yield return new PolygonShape(new Vertices(placed.Select(corner => corner.ToAether())), 1f);
    }
}
