/*
 * Sets the rotation on each update from a start angle plus a share of the shortest turn to the end
 * angle; either can be the captured one.
 */
namespace QuillonTools.Menus.Animations;

/// <summary>Turns an element about z between two angles, the short way round; the curve may overshoot.</summary>
public sealed class AnimationSpinModule : AnimationModule
{
    [Serialized]
    private bool _useInitialSpinAsFrom;

    [Serialized]
    private float _from;

    [Serialized]
    private bool _useInitialSpinAsTo;

    [Serialized]
    private float _to = 5f;

    /// <summary>
    /// Puts back the whole captured rotation, as the updates write a turn about z alone.
    /// </summary>
    public override void RestoreToInitialState(AnimationInstance instance) =>
        instance.Rt.LocalRotation = instance.InitialState.LocalRotation;

    public override void UpdateCallback(AnimationInstance instance, float ratio)
    {
        var initial = Rotations.ToEuler(instance.InitialState.LocalRotation).Z;
        var from = _useInitialSpinAsFrom ? initial : _from;
        var to = _useInitialSpinAsTo ? initial : _to;
        // From 350 to 10 the difference is 20, not -340, so ratio 0.5 gives 360.
        instance.Rt.LocalRotation = Rotations.AboutZ(from + Maths.DeltaAngle(from, to) * ratio);
    }
}
