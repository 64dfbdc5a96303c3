namespace Kiln.Desktop;

/// <summary>What the 3D part of a frame cost.</summary>
public readonly record struct DrawCounts(int Calls, int Triangles);
