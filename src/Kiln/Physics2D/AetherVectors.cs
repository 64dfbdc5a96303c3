using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Kiln;

/// <summary>Converts between our vectors and the 2D physics library's.</summary>
internal static class AetherVectors
{
    public static AetherVector ToAether(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToKiln(this AetherVector vector) => new(vector.X, vector.Y);
}
