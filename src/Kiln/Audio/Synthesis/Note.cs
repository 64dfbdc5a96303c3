namespace Kiln;

/// <summary>One note, timed in steps inside a pattern and in seconds inside a score.</summary>
internal readonly record struct Note(double Start, float Length, float Hertz, float Force);
