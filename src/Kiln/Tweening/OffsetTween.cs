namespace Kiln;

/// <summary>
/// Adds a passing offset to a vector, as shakes do. Only the change of the offset is applied, so any number
/// of them may overlap, or ride on another motion, and still leave nothing behind.
/// </summary>
internal sealed class OffsetTween : Tween
{
    private readonly Action<Vector3> _shift;
    private readonly Vector3[] _swings;
    private Vector3 _applied;

    private OffsetTween(KilnObject target, Action<Vector3> shift, Vector3[] swings, float duration)
        : base(target, duration)
    {
        (_shift, _swings) = (shift, swings);
        WithEase(Ease.Linear);
    }

    /// <summary>Swings to roughly opposite sides in the x-y plane, each turned by up to <paramref name="randomness"/> degrees.</summary>
    public static Tween Shake(
        KilnObject target,
        Action<Vector3> shift,
        float duration,
        float strength,
        int vibrato,
        float randomness,
        bool fadeOut
    )
    {
        var swings = new Vector3[SwingCount(duration, vibrato)];
        float degrees = Chance.Range(0f, 360f);
        for (int i = 0; i < swings.Length; i++)
        {
            (float sin, float cos) = MathF.SinCos(degrees * Maths.DegToRad);
            swings[i] = new Vector3(cos, sin, 0f) * strength * (fadeOut ? Fade(i, swings.Length) : 1f);
            degrees += 180f + Chance.Range(-randomness, randomness);
        }
        return new OffsetTween(target, shift, swings, duration);
    }

    protected override void Apply(float progress)
    {
        float place = Maths.Clamp01(progress) * (_swings.Length + 1);
        int next = (int)place;
        MoveTo(Vector3.Lerp(Swing(next - 1), Swing(next), Ease.InOutSine.Evaluate(place - next)));
    }

    protected override void Ended(TweenEnd how) => MoveTo(Vector3.Zero);

    private static int SwingCount(float duration, int perSecond) => Math.Max(2, (int)(duration * perSecond));

    private static float Fade(int index, int count) => 1f - (float)index / count;

    private Vector3 Swing(int index) => index >= 0 && index < _swings.Length ? _swings[index] : Vector3.Zero;

    private void MoveTo(Vector3 offset)
    {
        _shift(offset - _applied);
        _applied = offset;
    }
}
