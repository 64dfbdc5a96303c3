namespace Kiln;

/// <summary>The way in which a partly filled image grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,

    /// <summary>Around the middle, from twelve o'clock.</summary>
    Clockwise,
    CounterClockwise,
}
