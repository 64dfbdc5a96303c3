using QuillonTools.Core.Extensions;

namespace SmarterKiln;

/// <summary>Rounding, remapping, interpolation, and random vectors and picks.</summary>
public static partial class MathExtension
{
    public static int EuclidianDivision(int p, int d, out int r) => MathX.EuclidianDivision(p, d, out r);

    /// <summary>The greatest common divisor of two numbers that are at least 1.</summary>
    public static int PGCD(int A, int B) => MathX.PGCD(A, B);

    /// <summary>Rounds up to a multiple of the step. Values nearer to 0 than one step give the step itself.</summary>
    public static int CeilTo(this int value, int ceilingValue)
    {
        var steps = EuclidianDivision(value, ceilingValue, out var rest);
        return steps != 0 && rest == 0 ? value : (steps + 1) * ceilingValue;
    }

    /// <summary>Rounds toward 0 to a multiple of the step.</summary>
    public static int FloorTo(this int value, int flooringValue) =>
        EuclidianDivision(value, flooringValue, out _) * flooringValue;

    /// <summary>Maps one range onto another, and never leaves it.</summary>
    public static float Remap(this float value, float iMin, float iMax, float fMin, float fMax) =>
        MathX.Remap(value, iMin, iMax, fMin, fMax);

    /// <summary>Maps the range from the rectangle's x to its y onto that from its width to its height.</summary>
    public static float Remap(this float value, Rect r) => value.Remap(r.X, r.Y, r.Width, r.Height);

    public static float Remap(this float value, float iMin, float iMax, float fMin, float fMax, Curve curve) =>
        Maths.Lerp(fMin, fMax, curve.Evaluate(Maths.InverseLerp(iMin, iMax, value)));

    public static float Remap(this float value, Rect r, Curve curve) => value.Remap(r.X, r.Y, r.Width, r.Height, curve);

    public static float Lerp(this Vector2 interval, float value) => VectorX.Lerp(interval, value);

    /// <summary>Goes from a to b in the first half of t, and on to c in the second.</summary>
    public static Vector3 Lerp3(Vector3 a, Vector3 b, Vector3 c, float t) =>
        t <= 0.5f ? Vector3.Lerp(a, b, Maths.Clamp01(2f * t)) : Vector3.Lerp(b, c, Maths.Clamp01(2f * t - 1f));

    public static Vector2 FromXZ(this Vector3 v) => v.ToVector2XZ();

    public static Vector3 ToXZ(this Vector2 v) => v.ToVector3XZ();

    public static Vector2 FromXY(this Vector3 v) => v.ToVector2XY();

    public static Vector3 ToXY(this Vector2 v) => v.ToVector3XY();

    /// <summary>A fan of angles a step apart around 0, from the middle outward and from side to side.</summary>
    public static float[] GetDirectionAngles(int count, float step)
    {
        var angles = new float[count];
        for (var k = 0; k < count; k++)
        {
            var stepsOut = count % 2 == 1 ? (k + 1) / 2 : k / 2 + 0.5f;
            angles[k] = (k % 2 == 0 ? stepsOut : -stepsOut) * step;
        }
        return angles;
    }
}
