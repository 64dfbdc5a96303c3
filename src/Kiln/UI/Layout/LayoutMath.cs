namespace Kiln;

/// <summary>Lets layout code be written once for both axes.</summary>
public static class LayoutMath
{
    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };

    /// <summary>(0, 0) for the bottom left, (1, 1) for the top right.</summary>
    public static Vector2 Fraction(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
