namespace Kiln;

/// <summary>The game's one shared random generator.</summary>
public static class Chance
{
    public static RandomStream Stream { get; private set; } = new(0);

    /// <inheritdoc cref="RandomStream.Value"/>
    public static float Value => Stream.Value;

    public static Vector3 InsideSphere => Stream.InsideSphere;

    public static void Seed(long seed) => Stream = new RandomStream(seed);

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => Stream.Range(min, max);

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int max) => Stream.Range(min, max);
}
