/// <summary>An easing given as a named kind or as a curve. Asked for in the other form, it complains and is linear.</summary>
[Serializable]
public sealed class UniversalEasing
{
    [Serialized]
    private EaseMode _easingMode;

    [Serialized]
    private Curve _curve = Curve.Linear();

    [Serialized]
    private Ease _easeFunction;

    public EaseMode EasingMode => _easingMode;

    public static implicit operator Curve(UniversalEasing easing) => easing.GetEasingFromCurve();

    public static implicit operator Ease(UniversalEasing easing) => easing.GetEasingFromFunction();

    public Curve GetEasingFromCurve() =>
        IsGivenAs(EaseMode.Curve, "animation curve function") ? _curve : Curve.Linear();

    public Ease GetEasingFromFunction() =>
        IsGivenAs(EaseMode.EaseFunction, "ease function") ? _easeFunction : Ease.Linear;

    private bool IsGivenAs(EaseMode mode, string form)
    {
        if (_easingMode != mode)
            EngineLog.Error(
                $"You try to use implicit conversion from {form} but you do not set it accordingly in inspector {this}"
            );
        return _easingMode == mode;
    }
}
