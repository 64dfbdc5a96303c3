/*
 * Stores the chosen component and its alpha in the instance when a run is built, then writes a
 * blended alpha to that component on each update. Either end of the blend can be the stored alpha.
 */
namespace QuillonTools.Menus.Animations;

/// <summary>Fades an element's canvas group or its graphic.</summary>
public sealed class AnimationFadeModule : AnimationModule
{
    public enum FadeTarget
    {
        CanvasGroup,
        Graphic,
    }

    /// <summary>
    /// The modules of one run share the instance's state, so these keys differ from those of
    /// AnimationColorModule, and both can work on one element.
    /// </summary>
    private const string TargetKey = "fadeTarget";
    private const string InitialKey = "initialAlpha";

    [Serialized]
    private FadeTarget _type;

    [Serialized]
    private bool _useInitialAlphaAsFrom;

    [Serialized]
    private float _from;

    [Serialized]
    private bool _useInitialAlphaAsTo = true;

    [Serialized]
    private float _to;

    public override void AddToInstance(AnimationInstance instance)
    {
        // Only the chosen kind is looked for. If the element lacks it, nothing is stored and the
        // module leaves the run alone.
        if (_type == FadeTarget.CanvasGroup && instance.Rt.FindComponent<CanvasGroup>() is { } group)
            Capture(instance, group, group.Alpha);
        else if (_type == FadeTarget.Graphic && instance.Rt.FindComponent<Graphic>() is { } graphic)
            Capture(instance, graphic, graphic.Alpha);
    }

    public override void RestoreToInitialState(AnimationInstance instance)
    {
        if (instance.InitialState.TryGetValue(InitialKey, out float initial))
            SetAlpha(instance, initial);
    }

    public override void UpdateCallback(AnimationInstance instance, float ratio)
    {
        // The stored alpha also tells whether a target was found, so it is needed even when both
        // ends are fixed.
        if (!instance.InitialState.TryGetValue(InitialKey, out float initial))
            return;
        var from = _useInitialAlphaAsFrom ? initial : _from;
        var to = _useInitialAlphaAsTo ? initial : _to;
        // With the default fields and a stored alpha of 0.8, ratio 0.25 gives 0.2.
        SetAlpha(instance, float.Lerp(from, to, Maths.Clamp01(ratio)));
    }

    // In a module written in place, the key "type" names the class.
    [ContentKey("fades")]
    private void SetTarget(FadeTarget target) => _type = target;

    /// <summary>
    /// Stored as a Component, so one key serves both kinds; SetAlpha asks for the same type and
    /// then tells them apart.
    /// </summary>
    private static void Capture(AnimationInstance instance, Component target, float alpha)
    {
        instance.InitialState.TryAddValue(TargetKey, target);
        instance.InitialState.TryAddValue(InitialKey, alpha);
    }

    private static void SetAlpha(AnimationInstance instance, float alpha)
    {
        instance.InitialState.TryGetValue<Component>(TargetKey, out var target);
        if (target is CanvasGroup group)
            group.Alpha = alpha;
        else if (target is Graphic graphic)
            graphic.Alpha = alpha;
    }
}
