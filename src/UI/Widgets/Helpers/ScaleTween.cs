/// <summary>Pulses its object's scale back and forth.</summary>
public sealed class ScaleTween : SceneBehaviour
{
    public float from = 1f;
    public float to = 1.2f;
    public float duration = 1f;
    public int loop = Tween.Endless;
    public Ease easing = Ease.Linear;
    public bool forceFromScaleOnEnable = true;
    public bool autoStart;
    public float delay;
    public bool realTime;

    public Tween? tween { get; private set; }

    public void PlayTween() => Play(from, to, realTime);

    public void PlayReverse() => Play(to, from, inRealTime: false);

    /// <summary>
    /// The reset goes to from even after PlayReverse. Without kill the tween is only paused, and
    /// the next Play replaces it.
    /// </summary>
    public void StopTween(bool kill = true, bool reset = true)
    {
        tween?.Pause();
        if (kill)
            tween?.Kill();
        if (reset)
            SetScale(from);
    }

    public void SetToEnd()
    {
        StopTween();
        // StopTween has just reset the scale to from, so this must come second.
        SetScale(to);
    }

    public void SetToStart() => StopTween();

    protected override void OnEnabled()
    {
        if (forceFromScaleOnEnable)
            SetScale(from);
        if (autoStart)
            PlayTween();
    }

    protected override void OnDisabled() => StopTween();

    private void Play(float start, float end, bool inRealTime)
    {
        // A pulse under way wins, so PlayReverse during PlayTween changes nothing.
        if (tween is { IsPlaying: true })
            return;

        tween?.Kill();
        // Yoyo runs alternate loops backwards: the defaults grow the scale from 1 to 1.2 in one
        // second, then shrink it back in the next.
        tween = Transform
            .TweenScale(end, duration)
            .From(new Vector3(start))
            .WithEase(easing)
            .WithLoops(loop, LoopKind.Yoyo)
            .WithDelay(delay)
            .InRealTime(inRealTime);
    }

    private void SetScale(float scale) => Transform.LocalScale = new Vector3(scale);
}
