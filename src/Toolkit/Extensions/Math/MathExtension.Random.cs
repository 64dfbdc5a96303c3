using QuillonTools.Core.Extensions;

namespace SmarterKiln;

public static partial class MathExtension
{
    /// <summary>An axis that no direction in use is parallel to, from which side vectors are made.</summary>
    public static readonly Vector3 RANDOM_VECTOR = new(1.1f, 1.12f, 1.8f);

    /// <summary>A point of the box that reaches this far from the origin along each axis.</summary>
    public static Vector3 RandomVector3(Vector3 range) => new(Spread(range.X), Spread(range.Y), Spread(range.Z));

    public static Vector3 RandomVector2(Vector2 range) => new(Spread(range.X), Spread(range.Y), 0f);

    /// <summary>A direction tilted to a random side, by the angle or by anything up to it. It is not normalised.</summary>
    public static Vector3 RandomVector3(Vector3 dir, float angleRange, bool allowInferiorValues)
    {
        var tilt = allowInferiorValues ? Chance.Range(0f, angleRange) : angleRange;
        var turn = Quaternion.CreateFromAxisAngle(dir.Normalized, Chance.Range(0, 360) * Maths.DegToRad);
        return dir + SinDegrees(tilt) * Vector3.Transform(Vector3.Cross(dir, RANDOM_VECTOR), turn);
    }

    public static Quaternion RandomQuaternion() => QuaternionX.RandomQuaternion();

    public static float RandomFrom2Values(this Vector2 v) => v.RandomRange();

    /// <summary>A ray tilted about two side axes by random angles. A ray has a unit direction whatever the length.</summary>
    public static Ray RandomRay(Vector3 origin, Vector3 dir, Vector2 angleRange, float length = 1f)
    {
        var p = Vector3.Cross(dir, new Vector3(1f, 2f, 3f));
        var q = Vector3.Cross(dir, p);
        var tilted = dir + SinDegrees(angleRange.RandomRange()) * p + SinDegrees(angleRange.RandomRange()) * q;
        return new Ray(origin, tilted.Normalized);
    }

    /// <summary>Random numbers from <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public static int[] GetRandomNumbers(int min, int max, int count, bool noDuplicate = true)
    {
        if (!noDuplicate)
            return [.. Enumerable.Range(0, count).Select(_ => Chance.Range(min, max))];

        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, max - min);
        var pool = Enumerable.Range(min, max - min).ToList();
        var numbers = new int[count];
        for (var i = 0; i < count; i++)
        {
            var position = pool.RandomIndex();
            numbers[i] = pool[position];
            pool.RemoveAt(position);
        }
        return numbers;
    }

    /// <summary>An index, each as likely as its share of the weights.</summary>
    public static int PickRandomFromWeightedProbabilityArray(float[] prob)
    {
        ArgumentOutOfRangeException.ThrowIfZero(prob.Length);
        var drawn = Chance.Range(0f, prob.Sum());
        var runningSum = 0f;
        for (var i = 0; i < prob.Length; i++)
        {
            runningSum += prob[i];
            if (drawn <= runningSum)
                return i;
        }
        return prob.Length - 1;
    }

    public static T PickRandomFromWeightedProbabilityArray<T>(IReadOnlyList<WeightedValue<T>> values) =>
        values[PickRandomFromWeightedProbabilityArray(WeightedValue<T>.GetWeights(values))].Value;

    private static float Spread(float reach) => Chance.Range(-reach, reach);

    private static float SinDegrees(float degrees) => MathF.Sin(degrees * Maths.DegToRad);

    /// <summary>A value with its weight in a random pick.</summary>
    [Serializable]
    public sealed class WeightedValue<T>
    {
        public T Value = default!;
        public float weight;

        public static float[] GetWeights(IReadOnlyList<WeightedValue<T>> values) =>
            [.. values.Select(value => value.weight)];
    }
}
