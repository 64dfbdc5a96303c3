/*
 * Sets the scale on each update to a point between two sizes, either of which can be the scale
 * captured for the run.
 */
namespace QuillonTools.Menus.Animations;

/// <summary>Scales an element between two sizes; the curve may overshoot.</summary>
public sealed class AnimationScaleModule : AnimationModule
{
    [Serialized]
    private bool _useInitialScaleAsFrom;

    [Serialized]
    private Vector3 _fromScale = Vector3.One;

    [Serialized]
    private bool _useInitialScaleAsTo = true;

    [Serialized]
    private Vector3 _toScale;

    public override void RestoreToInitialState(AnimationInstance instance) =>
        instance.Rt.LocalScale = instance.InitialState.LocalScale;

    public override void UpdateCallback(AnimationInstance instance, float ratio)
    {
        var initial = instance.InitialState.LocalScale;
        var from = _useInitialScaleAsFrom ? initial : _fromScale;
        var to = _useInitialScaleAsTo ? initial : _toScale;
        // The ratio is not clamped, which lets a curve overshoot: from 1 to 2, ratio 1.1 gives 2.1
        // before settling.
        instance.Rt.LocalScale = Vector3.Lerp(from, to, ratio);
    }
}
