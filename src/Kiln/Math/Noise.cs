/*
 * Gives each whole grid point a direction hashed from its coordinates, and blends the slopes of
 * the four corners round a point. No state is kept.
 */
namespace Kiln;

/// <summary>Smooth gradient noise: near points give near values, and the same point always the same.</summary>
public static class Noise
{
    /// <summary>From 0 to 1; 0.5 on whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        var (left, bottom) = (Maths.FloorToInt(x), Maths.FloorToInt(y));
        var (u, v) = (x - left, y - bottom);
        var low = Maths.Lerp(Slope(left, bottom, u, v), Slope(left + 1, bottom, u - 1f, v), Fade(u));
        var high = Maths.Lerp(Slope(left, bottom + 1, u, v - 1f), Slope(left + 1, bottom + 1, u - 1f, v - 1f), Fade(u));
        // Unit directions keep the blend within about 0.7071 either way, so this factor brings it
        // to half a unit round 0.5.
        return Maths.Clamp01(0.5f + 0.7071f * Maths.Lerp(low, high, Fade(v)));
    }

    /// <summary>
    /// Flat at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Slope(int cellX, int cellY, float x, float y)
    {
        // The products wrap round, so negative cells work too.
        var hash = (uint)cellX * 0x9E3779B1 + (uint)cellY * 0x85EBCA77 + 0x27D4EB2F;
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6D;
        hash = (hash ^ (hash >> 12)) * 0x297A2D39;
        var (sin, cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / 65536f));
        return cos * x + sin * y;
    }
}
