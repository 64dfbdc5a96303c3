namespace Kiln;

/// <summary>Places a sound between the speakers.</summary>
internal static class Stereo
{
    /// <summary>Left and right gains of equal power for a place from -1 (left) to 1; both are 1 in the middle.</summary>
    public static Vector2 Pan(float place)
    {
        place = Math.Clamp(place, -1, 1);
        return Vector2.SquareRoot(new Vector2(1 - place, 1 + place));
    }
}
