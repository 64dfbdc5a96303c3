/// <summary>Squeezes a transform and lets it spring back when the button on this object is clicked.</summary>
public sealed class SqueezeOnClick : SceneBehaviour
{
    public Transform? scalingTransform;
    public Vector3 squeezing = Vector3.One;
    public float duration = 0.1f;
    public Curve curve = Curve.Linear(0, 0, 1, 1);

    private Tween? _squeezeTween;
    private Vector3 _restScale = Vector3.One;

    public void OnClick() => Squeeze();

    public void Squeeze()
    {
        if (!scalingTransform.IsAlive())
            return;

        // The squeeze is relative to the scale at rest, which is only known while no squeeze is under way.
        if (_squeezeTween is { IsPlaying: true })
        {
            _squeezeTween.Kill();
            scalingTransform.LocalScale = _restScale;
        }
        else
            _restScale = scalingTransform.LocalScale;
        _squeezeTween = scalingTransform
            .TweenScale(_restScale * squeezing, duration)
            .WithLoops(2, LoopKind.Yoyo)
            .WithEase(curve);
    }

    protected override void OnEnabled() => FindComponent<Button>()?.Clicked.AddListener(OnClick);

    protected override void OnDisabled() => FindComponent<Button>()?.Clicked.RemoveListener(OnClick);
}
