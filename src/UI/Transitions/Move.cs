namespace QuillonTools.Menus.Transitions;

/// <summary>Slides a screen's body between two positions, given in its own widths and heights.</summary>
public sealed class Move : BodyTransition
{
    [Serialized]
    private float _duration = 0.25f;

    [Serialized]
    private Curve? _curve;

    [Serialized]
    private Vector2 _from;

    [Serialized]
    private Vector2 _to;

    protected override float TotalDuration => _duration;

    protected override void Pose(Body body, Vector2 size, float time) =>
        body.RectTransform.AnchoredPosition = Vector2.Lerp(_from, _to, Progress(time, 0f, _duration, _curve)) * size;
}
