/*
 * Sets the body's local scale from a single track without delay. Infinite times give progress 0 or
 * 1 without reading the curve, so the end poses are exactly _from and _to.
 */
namespace QuillonTools.Menus.Transitions;

/// <summary>Grows or shrinks a screen's body.</summary>
public sealed class Scale : BodyTransition
{
    [Serialized]
    private float _duration = 0.25f;

    [Serialized]
    private Curve? _curve;

    [Serialized]
    private Vector3 _from;

    [Serialized]
    private Vector3 _to;

    protected override float TotalDuration => _duration;

    protected override void Pose(Body body, Vector2 size, float time) =>
        body.Transform.LocalScale = Vector3.Lerp(_from, _to, Progress(time, 0f, _duration, _curve));
}
