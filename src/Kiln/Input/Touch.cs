namespace Kiln;

/// <summary>One finger in one frame. Positions are screen pixels, y up.</summary>
/// <param name="FingerId">The lowest number that was free when the finger came down.</param>
/// <param name="Delta">The movement since the last frame.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase) { }
