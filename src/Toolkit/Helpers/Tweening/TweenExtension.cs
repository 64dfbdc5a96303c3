namespace Utility;

/// <summary>Applies a designer's parameters to tweens.</summary>
public static class TweenExtension
{
    /// <summary>Sets the easing and the loops, which go back and forth.</summary>
    public static Tween AddBasicParam(this Tween tween, BasicTweenParameters parameters) =>
        tween.WithEase(parameters.easing).WithLoops(parameters.loopCount, LoopKind.Yoyo);
}
