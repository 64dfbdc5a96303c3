/*
 * Describes a rectangle by corner and size, from which the far edges are worked out on each read,
 * so changing X or Y moves it without resizing.
 */
namespace Kiln;

/// <summary>An upright rectangle, given by its lower-left corner and its size.</summary>
[Serializable]
public record struct Rect
{
    public float X;
    public float Y;
    public float Width;
    public float Height;

    public Rect(float x, float y, float width, float height) => (X, Y, Width, Height) = (x, y, width, height);

    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2f;

    /// <summary>
    /// A max below min gives a negative size, and such a rectangle contains no point.
    /// </summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>
    /// The far edges are excluded, so of two rectangles side by side only one claims a point on
    /// their border.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;

    public readonly bool Overlaps(Rect other) => other.X < XMax && X < other.XMax && other.Y < YMax && Y < other.YMax;

    [Shorthand]
    private static Rect From(Vector4 numbers) => new(numbers.X, numbers.Y, numbers.Z, numbers.W);
}
