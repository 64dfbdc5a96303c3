/*
 * Poses two independent tracks from the same time, so either may start later or end sooner than
 * the other. A track that is over keeps its end value while the other goes on.
 */
namespace QuillonTools.Menus.Transitions;

/// <summary>Scales and fades a screen's body, each with a timing of its own.</summary>
public sealed class Pop : BodyTransition
{
    [Serialized]
    private PopProperties _popProperties = new();

    protected override float TotalDuration => _popProperties.TotalDuration;

    protected override void Pose(Body body, Vector2 size, float time)
    {
        var p = _popProperties;
        SetAlpha(body, p.FromAlpha, p.ToAlpha, Progress(time, p.FadeDelay, p.FadeDuration, p.FadeCurve));

        var scaled = Progress(time, p.ScaleDelay, p.ScaleDuration, p.ScaleCurve);
        body.Transform.LocalScale = Vector3.Lerp(p.FromScale, p.ToScale, scaled);
    }

    /// <summary>The two tracks.</summary>
    [Serializable]
    public sealed class PopProperties : FadeProperties
    {
        public float ScaleDelay;
        public float ScaleDuration = 0.25f;
        public Curve? ScaleCurve;
        public Vector3 FromScale;
        public Vector3 ToScale = Vector3.One;

        /// <summary>
        /// The later end of the two tracks: a fade of 0.25 after a delay of 0.5 ends at 0.75, which
        /// outlasts a scale that ends at 0.25.
        /// </summary>
        public float TotalDuration => MathF.Max(FadeDelay + FadeDuration, ScaleDelay + ScaleDuration);
    }
}
