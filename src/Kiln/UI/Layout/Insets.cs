/*
 * Holds four side distances and applies them to rectangles whose Y axis points up, which is why
 * Low pairs left with bottom.
 */
namespace Kiln;

/// <summary>A distance from each side of a rectangle.</summary>
[Serializable]
public record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public float Left = Left;
    public float Top = Top;
    public float Right = Right;
    public float Bottom = Bottom;

    /// <summary>Left and bottom.</summary>
    public readonly Vector2 Low => new(Left, Bottom);

    /// <summary>Right and top.</summary>
    public readonly Vector2 High => new(Right, Top);

    public readonly Vector2 Total => Low + High;

    [Shorthand]
    public static Insets From(float all) => new(all, all, all, all);

    /// <summary>
    /// Two numbers are mirrored: [10, 5] gives 10 left and right, 5 top and bottom.
    /// </summary>
    [Shorthand]
    public static Insets From(float[] sides) =>
        sides switch
        {
            [var x, var y] => new Insets(x, y, x, y),
            [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
            _ => throw new FormatException("Write one number, [sides, top and bottom] or [left, top, right, bottom]."),
        };

    /// <summary>
    /// Moves the lower left corner inwards and takes both sides off the size: 100 wide with 10 each
    /// side starts at 10 and is 80 wide.
    /// </summary>
    public readonly Rect Shrink(Rect rect) => new(rect.Min + Low, rect.Size - Total);
}
