/*
 * Stores the element's graphic and its colour in the instance when a run is built, then blends
 * between two colours, either of which can be the stored one. The captured values live in the
 * instance and not in the module, since several runs can share the same settings.
 */
namespace QuillonTools.Menus.Animations;

/// <summary>Blends the colour of an element's graphic.</summary>
public sealed class AnimationColorModule : AnimationModule
{
    private const string TargetKey = "colorTarget";
    private const string InitialKey = "initialColor";

    [Serialized]
    private bool _useInitialColorAsFrom;

    [Serialized]
    private Color _from = Color.Black;

    [Serialized]
    private bool _useInitialColorAsTo = true;

    [Serialized]
    private Color _to = Color.White;

    public override void AddToInstance(AnimationInstance instance)
    {
        // Without a graphic nothing is stored, and the update and restore steps then do nothing.
        if (instance.Rt.FindComponent<Graphic>() is not { } graphic)
            return;
        instance.InitialState.TryAddValue(TargetKey, graphic);
        instance.InitialState.TryAddValue(InitialKey, graphic.Color);
    }

    public override void RestoreToInitialState(AnimationInstance instance)
    {
        if (Captured(instance, out var initial) is { } graphic)
            graphic.Color = initial;
    }

    public override void UpdateCallback(AnimationInstance instance, float ratio)
    {
        if (Captured(instance, out var initial) is not { } graphic)
            return;
        var from = _useInitialColorAsFrom ? initial : _from;
        var to = _useInitialColorAsTo ? initial : _to;
        // The ratio is clamped, so a curve that overshoots stops at the end colours.
        graphic.Color = Color.Lerp(from, to, Maths.Clamp01(ratio));
    }

    /// <summary>
    /// The colour has meaning only when a graphic is returned; otherwise it may be the default
    /// value.
    /// </summary>
    private static Graphic? Captured(AnimationInstance instance, out Color initial)
    {
        instance.InitialState.TryGetValue(InitialKey, out initial);
        return instance.InitialState.TryGetValue<Graphic>(TargetKey, out var graphic) ? graphic : null;
    }
}
