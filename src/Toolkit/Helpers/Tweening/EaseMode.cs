/// <summary>The form in which a <see cref="UniversalEasing"/> is given.</summary>
public enum EaseMode
{
    EaseFunction,
    Curve,
}
