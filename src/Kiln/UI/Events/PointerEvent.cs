namespace Kiln;

/// <summary>What a finger or the mouse is doing to the UI. Positions are screen pixels.</summary>
/// <param name="Delta">The movement in this frame, or the wheel's notches for a scroll.</param>
public readonly record struct PointerEvent(int FingerId, Vector2 Position, Vector2 Delta);
