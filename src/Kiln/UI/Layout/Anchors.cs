/*
 * Turns shorthand into anchor fractions. A name resolves to an array or an Alignment, an array
 * ends in the constructor, and a preset or array length that matches no case throws a
 * FormatException.
 */
namespace Kiln;

/// <summary>The two corners, as fractions of the parent, from which a rectangle hangs.</summary>
[Serializable]
public record struct Anchors(Vector2 Min, Vector2 Max)
{
    public Vector2 Min = Min;
    public Vector2 Max = Max;

    public static Anchors Center => From([0.5f, 0.5f]);

    public static Anchors Fill => From([0, 0, 1, 1]);

    /// <summary>
    /// Dashes are dropped and case is ignored before the Alignment lookup: "top-left" parses as
    /// TopLeft, value 6, whose fraction (6 % 3, 6 / 3) / 2 is (0, 1).
    /// </summary>
    [Shorthand]
    public static Anchors From(string preset) =>
        preset switch
        {
            "fill" => Fill,
            "fill-top" => From([0, 1, 1, 1]),
            "fill-bottom" => From([0, 0, 1, 0]),
            "fill-left" => From([0, 0, 0, 1]),
            "fill-right" => From([1, 0, 1, 1]),
            "fill-x" => From([0, 0.5f, 1, 0.5f]),
            "fill-y" => From([0.5f, 0, 0.5f, 1]),
            _ when Enum.TryParse(preset.Replace("-", ""), true, out Alignment spot) => new Anchors(
                spot.Fraction(),
                spot.Fraction()
            ),
            _ => throw new FormatException(
                $"\"{preset}\" is not an anchor such as center, top-left, fill or fill-top."
            ),
        };

    /// <summary>
    /// Two numbers make both corners one point, so the rectangle does not stretch. Bottom precedes
    /// top here, unlike in Insets.
    /// </summary>
    [Shorthand]
    public static Anchors From(float[] fractions) =>
        fractions switch
        {
            [var x, var y] => From([x, y, x, y]),
            [var left, var bottom, var right, var top] => new Anchors(
                new Vector2(left, bottom),
                new Vector2(right, top)
            ),
            _ => throw new FormatException("Write [x, y] or [left, bottom, right, top]."),
        };
}
