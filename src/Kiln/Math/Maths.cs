namespace Kiln;

/// <summary>The small sums that games do all the time. Angles are in degrees.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, puts up with bounds that cross.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    /// <summary>Clamps <paramref name="t"/> to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>Where a value lies between two others, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        from + (to - from).ClampLength(maxStep);

    /// <summary>Wraps a value into 0..length.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>The shortest turn from one angle to another.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = Repeat(to - from, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>The turn from one direction to another, counter-clockwise positive; 0 when either has no length.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        from.Length() * to.Length() < 1e-15f
            ? 0f
            : MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * RadToDeg;

    /// <summary>Rounds halves to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <inheritdoc cref="SmoothDamp(Vector3, Vector3, ref Vector3, float, float)"/>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        var speed = new Vector3(velocity, 0f, 0f);
        var next = SmoothDamp(new Vector3(current, 0f, 0f), new Vector3(target, 0f, 0f), ref speed, smoothTime, delta);
        velocity = speed.X;
        return next.X;
    }

    /// <summary>One step of a critically damped spring toward a target, which it never passes.</summary>
    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float delta
    )
    {
        var stiffness = 2f / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-stiffness * delta);
        var offset = current - target;
        var drift = velocity + stiffness * offset;
        var nextOffset = (offset + drift * delta) * decay;
        if (Vector3.Dot(offset, nextOffset) <= 0f)
        {
            velocity = Vector3.Zero;
            return target;
        }
        velocity = (velocity - stiffness * delta * drift) * decay;
        return target + nextOffset;
    }
}
