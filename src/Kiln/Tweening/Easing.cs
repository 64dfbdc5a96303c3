namespace Kiln;

/// <summary>The functions behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>Progress at a fraction of the time: exactly 0 and 1 at the ends, possibly beyond them between.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        if (t <= 0f || t >= 1f)
            return t <= 0f ? 0f : 1f;
        if (ease == Ease.Linear)
            return t;
        if (ease == Ease.Default)
            ease = Ease.OutQuad;

        // The members come in threes, and the Out and InOut forms are mirror images of the In form.
        int form = (ease - Ease.InSine) % 3;
        Ease family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - In(family, 2f - 2f * t) / 2f,
        };
    }

    private static float In(Ease family, float t) =>
        family switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.InBack => t * t * ((Overshoot + 1f) * t - Overshoot),
            Ease.InElastic => MathF.Pow(2f, 10f * (t - 1f)) * MathF.Cos((1f - t) * MathF.Tau / 0.3f),
            _ => Bounce(t),
        };

    /// <summary>Three hops, each half as long as the next, then the rise to the end.</summary>
    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        (float middle, float halfWidth) = x switch
        {
            < 0.25f => (0.125f, 0.125f),
            < 0.75f => (0.5f, 0.25f),
            < 1.75f => (1.25f, 0.5f),
            _ => (2.75f, 1f),
        };
        return halfWidth * halfWidth - (x - middle) * (x - middle);
    }
}
