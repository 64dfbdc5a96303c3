namespace QuillonTools.Core.Extensions;

/// <summary>Changes single axes of vectors and converts between two and three of them.</summary>
public static class VectorX
{
    // These are no extension methods, as calls would be ambiguous with Kiln's and SmarterKiln's of the same names.
    public static Vector3 WithX(Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(Vector3 v, float z) => v with { Z = z };

    public static Vector2 WithX(Vector2 v, float x) => v with { X = x };

    public static Vector2 WithY(Vector2 v, float y) => v with { Y = y };

    public static float Lerp(Vector2 interval, float value) => Maths.Lerp(interval.X, interval.Y, value);

    public static Vector2 ToVector2XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 ToVector2XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector2 ToVector2YZ(this Vector3 v) => new(v.Y, v.Z);

    public static Vector3 ToVector3XY(this Vector2 v) => new(v.X, v.Y, 0f);

    public static Vector3 ToVector3YX(this Vector2 v) => new(v.Y, v.X, 0f);

    public static Vector3 ToVector3XZ(this Vector2 v) => new(v.X, 0f, v.Y);

    public static Vector3 ToVector3ZX(this Vector2 v) => new(v.Y, 0f, v.X);

    public static Vector3 ToVector3YZ(this Vector2 v) => new(0f, v.X, v.Y);

    public static Vector3 ToVector3ZY(this Vector2 v) => new(0f, v.Y, v.X);

    /// <summary>A random number from the vector's x to its y.</summary>
    public static float RandomRange(this Vector2 p_range) => Chance.Range(p_range.X, p_range.Y);
}
