namespace Playtest;

/// <summary>One figure that a benchmark reports.</summary>
public sealed record Measurement(string Name, double Value, string Unit);
