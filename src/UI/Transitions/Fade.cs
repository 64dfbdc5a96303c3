/*
 * Runs one alpha track without delay over the whole duration. SetAlpha clamps the progress, so a
 * curve that overshoots can't take the alpha past either end.
 */
namespace QuillonTools.Menus.Transitions;

/// <summary>Fades a screen's body.</summary>
public sealed class Fade : BodyTransition
{
    [Serialized]
    private float _duration = 0.25f;

    [Serialized]
    private float _fromAlpha;

    [Serialized]
    private float _toAlpha = 1f;

    [Serialized]
    private Curve? _curve;

    protected override float TotalDuration => _duration;

    protected override void Pose(Body body, Vector2 size, float time) =>
        SetAlpha(body, _fromAlpha, _toAlpha, Progress(time, 0f, _duration, _curve));
}
