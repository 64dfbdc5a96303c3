namespace Kiln;

/// <summary>
/// How a voice is to sound for now: its left and right gains, its speed, whether it loops or waits, and whether it is
/// music, which the effects make room for.
/// </summary>
internal readonly record struct Playback(Vector2 Gains, float Pitch, bool Loops, bool IsPaused, bool IsMusic);
