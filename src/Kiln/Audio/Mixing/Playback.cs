namespace Kiln;

/// <summary>How a voice is to sound for now: its left and right gains, its speed, and whether it loops or waits.</summary>
internal readonly record struct Playback(Vector2 Gains, float Pitch, bool Loops, bool IsPaused);
