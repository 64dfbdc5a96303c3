/// <summary>Tweens its object's size, and gives it back whenever the object is disabled.</summary>
public sealed class ScaleAnimation : SceneBehaviour
{
    [Serialized]
    private float _defaultDuration = 0.5f;

    private Vector3 _originalScale;
    private Tween? _scaleTween;

    /// <summary>A negative duration is the default one; a negative <paramref name="from"/> is the present scale.</summary>
    public void PlayScale(
        float scale,
        float duration = -1f,
        Ease easing = Ease.Linear,
        float from = -1f,
        Action? atEnd = null
    )
    {
        if (from >= 0f)
            Transform.LocalScale = new Vector3(from);
        Play(new Vector3(scale), duration, easing, atEnd);
    }

    public void PlayResetScale(float duration = -1f, Ease easing = Ease.Linear, Action? atEnd = null) =>
        Play(_originalScale, duration, easing, atEnd);

    public void Stop() => _scaleTween?.Kill();

    public void ForceReset()
    {
        Stop();
        Transform.LocalScale = _originalScale;
    }

    protected override void OnCreated() => _originalScale = Transform.LocalScale;

    protected override void OnDisabled() => ForceReset();

    private void Play(Vector3 scale, float duration, Ease easing, Action? atEnd)
    {
        Stop();
        _scaleTween = Transform
            .TweenScale(scale, duration < 0f ? _defaultDuration : duration)
            .WithEase(easing)
            .OnComplete(atEnd);
    }
}
