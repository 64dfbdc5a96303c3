/// <summary>Shows a shadow for as long as its ball jumps.</summary>
public sealed class BallShadow : SceneBehaviour
{
    [Serialized, Required]
    private SceneObject _shadow = null!;

    [Serialized, Required]
    private Transform _shadowTransform = null!;

    private JumpAnimation? _jumpAnimation;

    public void SetActive(bool value) => _shadow.SetActive(value);

    protected override void OnCreated()
    {
        Disable();
        _jumpAnimation = FindComponent<JumpAnimation>();
        _jumpAnimation?.JumpStarted += Enable;
        _jumpAnimation?.JumpEnded += Disable;
    }

    // A jump that ends in the pool never reports its end.
    protected override void OnEnabled() => Disable();

    protected override void OnDestroyed()
    {
        _jumpAnimation?.JumpStarted -= Enable;
        _jumpAnimation?.JumpEnded -= Disable;
    }

    private void Enable()
    {
        SetActive(true);
        _shadowTransform.Rotation = Quaternion.Identity;
    }

    private void Disable() => SetActive(false);
}
