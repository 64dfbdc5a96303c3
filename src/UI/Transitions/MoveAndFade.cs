namespace QuillonTools.Menus.Transitions;

/// <summary>Slides and fades a screen's body, each with a timing of its own.</summary>
public sealed class MoveAndFade : BodyTransition
{
    [Serialized]
    private MoveFadeProperties _moveFadeProperties = new();

    protected override float TotalDuration => _moveFadeProperties.TotalDuration;

    protected override void Pose(Body body, Vector2 size, float time)
    {
        var p = _moveFadeProperties;
        SetAlpha(body, p.FromAlpha, p.ToAlpha, Progress(time, p.FadeDelay, p.FadeDuration, p.FadeCurve));

        var moved = Progress(time, p.MoveDelay, p.MoveDuration, p.MoveCurve);
        body.RectTransform.LocalPosition = body.RectTransform.LocalPosition.WithZ(0f);
        body.RectTransform.AnchoredPosition = Vector2.Lerp(p.FromPosition, p.ToPosition, moved) * size;
    }

    /// <summary>The two tracks; positions are in the body's widths and heights.</summary>
    [Serializable]
    public sealed class MoveFadeProperties : FadeProperties
    {
        public float MoveDelay;
        public float MoveDuration = 0.25f;
        public Curve? MoveCurve;
        public Vector2 FromPosition;
        public Vector2 ToPosition;

        public float TotalDuration => MathF.Max(FadeDelay + FadeDuration, MoveDelay + MoveDuration);
    }
}
