namespace Kiln;

/// <summary>A corner of an <see cref="Outline"/>, written <c>[x, y]</c>, <c>[x, y, radius]</c> or <c>[x, y, radius, bend]</c>.</summary>
[Serializable]
public struct OutlinePoint(Vector2 at, float radius = 0f, float bend = 0f)
{
    public Vector2 At = at;

    /// <summary>Rounds a corner between two straight sides; it shrinks where the sides are too short for it.</summary>
    public float Radius = radius;

    /// <summary>Makes the side to the next point an arc that turns by so many degrees, to the left when positive.</summary>
    public float Bend = bend;

    [Shorthand]
    public static OutlinePoint From(float[] numbers) =>
        numbers.Length is >= 2 and <= 4
            ? new(new(numbers[0], numbers[1]), numbers.ElementAtOrDefault(2), numbers.ElementAtOrDefault(3))
            : throw new FormatException("a point of an outline is [x, y], [x, y, radius] or [x, y, radius, bend]");
}
