/// <summary>A pooled sphere, one unit wide, that shows how far an explosion reaches.</summary>
public sealed class RadiusSphereDisplay : SceneBehaviour
{
    public const string COLOR_PROPERTY_NAME = Material.BaseColorName;

    [Serialized]
    private float _animDuration = 0.1f;

    /// <summary>The scale itself, for callers that give no radius.</summary>
    [Serialized]
    private float _radius = 5f;

    [Serialized]
    private Ease _easing;

    [Serialized, Required]
    private Renderer _renderer = null!;

    [Serialized]
    private float _fadeDuration = 0.1f;

    private Tween? _tween;
    private Tween? _fadeInTween;
    private Tween? _fadeTween;

    /// <summary>On a template: shows a pooled copy for some seconds.</summary>
    public void ShowCopy(Vector3 position, float radius, float lifetime)
    {
        if (this.GetAt(position, Quaternion.Identity) is not { } copy)
            return;
        copy.PlayScale(position, radius);
        copy.FadeOut(lifetime);
        copy.SceneObject.ReleaseWithDelay(lifetime);
    }

    public void PlayScale(Vector3 position, float radius)
    {
        Transform.Position = position;
        _tween = Transform
            .TweenScale(radius > 0f ? 2f * radius : _radius, _animDuration)
            .From(Vector3.Zero)
            .WithEase(_easing);
    }

    /// <summary>Fades the sphere so that it is gone at the end of its lifetime.</summary>
    public void FadeOut(float lifetime)
    {
        // The fade-in is left running: without it a reused sphere would stay as invisible as it went back.
        _fadeTween?.Kill();
        _fadeTween = _renderer.TweenAlpha(0f, _fadeDuration).WithDelay(lifetime - _fadeDuration);
    }

    protected override void OnEnabled()
    {
        _tween?.Kill();
        _fadeTween?.Kill();
        _fadeInTween?.Kill();
        _fadeInTween = _renderer.TweenAlpha(1f, _fadeDuration);
    }
}
