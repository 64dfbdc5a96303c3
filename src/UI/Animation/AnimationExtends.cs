/*
 * Forwards calls on an element to AnimationService and keeps no state. A single animation gives an
 * instance, an array played in turn gives a sequence, and the dispatch forms give one entry for
 * each element they reach. Entries and results can be null.
 */
namespace QuillonTools.Menus.Animations;

/// <summary>The animation service's operations as calls on an element.</summary>
public static class AnimationExtends
{
    public static AnimationInstance? PlayAnimation(
        this RectTransform rt,
        AnimationSettings? animationToPlay,
        Action? endCallBack = null
    ) => AnimationService.Play(rt, animationToPlay, endCallBack);

    public static AnimationInstance? PlayAnimation(
        this RectTransform rt,
        AnimationSettings? animationToPlay,
        float delay,
        Action? endCallBack = null
    ) => AnimationService.Play(rt, animationToPlay, delay, endCallBack);

    public static AnimationSequence? PlayAnimationSequence(
        this RectTransform rt,
        AnimationSettings?[]? animationsToPlay
    ) => AnimationService.Play(rt, animationsToPlay);

    /// <summary>
    /// An AnimationSequence puts a single callback in the last step's slot: with three animations
    /// it runs after the third.
    /// </summary>
    public static AnimationSequence? PlayAnimationSequence(
        this RectTransform rt,
        AnimationSettings?[]? animationsToPlay,
        Action? endCallBack
    ) => AnimationService.Play(rt, animationsToPlay, endCallBack);

    /// <summary>
    /// The callback at index i runs when step i ends, just before the next step starts. A shorter
    /// array leaves the later steps without one. A bare null here is ambiguous with the
    /// single-callback overload, so it needs a cast.
    /// </summary>
    public static AnimationSequence? PlayAnimationSequence(
        this RectTransform rt,
        AnimationSettings?[]? animationsToPlay,
        Action?[]? endCallBacks
    ) => AnimationService.Play(rt, animationsToPlay, endCallBacks);

    /// <summary>Plays one animation on every element.</summary>
    public static AnimationInstance?[] PlayAnimationDispatch(
        this RectTransform[] rts,
        AnimationSettings? animationToPlay
    ) => [.. rts.Select(rt => rt.PlayAnimation(animationToPlay))];

    /// <summary>Plays each animation on the element of the same index, as far as the shorter array goes.</summary>
    public static AnimationInstance?[] PlayAnimationDispatch(
        this RectTransform[] rts,
        AnimationSettings?[] animationsToPlay
    ) => [.. rts.Zip(animationsToPlay, (rt, animation) => rt.PlayAnimation(animation))];
}
