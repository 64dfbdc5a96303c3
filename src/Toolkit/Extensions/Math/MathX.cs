namespace QuillonTools.Core.Extensions;

/// <summary>Small helpers for numbers.</summary>
public static class MathX
{
    /// <summary>The quotient toward 0 and its remainder. Dividing by 0 gives 0 and leaves all as the remainder.</summary>
    public static int EuclidianDivision(int p, int d, out int r)
    {
        var q = d == 0 ? 0 : p / d;
        r = p - q * d;
        return q;
    }

    /// <summary>The greatest common divisor of two numbers that are at least 1.</summary>
    public static int PGCD(int A, int B)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(A);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(B);
        while (B != 0)
            (A, B) = (B, A % B);
        return A;
    }

    public static bool Inside(this float value, float min, float max) => min <= value && value <= max;

    /// <summary>Maps one range onto another, and never leaves it. An empty input range gives <paramref name="fMin"/>.</summary>
    public static float Remap(float value, float iMin, float iMax, float fMin, float fMax) =>
        Maths.Lerp(fMin, fMax, Maths.InverseLerp(iMin, iMax, value));
}
