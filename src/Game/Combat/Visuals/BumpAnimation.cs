/// <summary>Swells its object and lets it back.</summary>
public sealed class BumpAnimation : SceneBehaviour
{
    [Serialized]
    private float _defaultDuration = 0.5f;

    [Serialized]
    private Vector3 _defaultBump = new(1.1f);

    private Tween? _tween;

    public void PlayBump(float duration = -1f, Action? atEnd = null) => PlayBump(_defaultBump, duration, atEnd);

    /// <summary>The duration is that of each way; a negative one is the default.</summary>
    public void PlayBump(Vector3 bumpDeformScale, float duration = -1f, Action? atEnd = null)
    {
        Stop();
        _tween = Transform
            .TweenScale(bumpDeformScale, duration < 0f ? _defaultDuration : duration)
            .WithLoops(2, LoopKind.Yoyo)
            .OnComplete(atEnd);
    }

    public void Stop() => _tween?.Kill();
}
