namespace Playtest;

/// <summary>What one whole frame took, from the engine's work to the shown picture.</summary>
/// <param name="Bytes">What it allocated outside the physics libraries.</param>
/// <param name="IsQuiet">Whether balls were in play, and none came, went, did damage or newly touched anything.</param>
public readonly record struct FrameCost(double Milliseconds, long Bytes, bool IsQuiet);
