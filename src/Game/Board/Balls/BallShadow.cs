/// <summary>
/// Shows a shadow for as long as its ball jumps: it lies on the board where the light casts the ball, and shrinks and
/// fades as the ball rises.
/// </summary>
public sealed class BallShadow : JumpFollower
{
    [Serialized, Required]
    private SceneObject _shadow = null!;

    [Serialized, Required]
    private Transform _shadowTransform = null!;

    /// <summary>Fades with the height; without one the shadow only shows and hides.</summary>
    [Serialized]
    private Renderer? _shadowRenderer;

    /// <summary>The height at which the shadow is smallest and faintest.</summary>
    [Serialized, Range(0.01f)]
    private float _fullHeight = 2f;

    /// <summary>The shadow's size there, as a share of its size on the ground.</summary>
    [Serialized]
    private float _highScale = 0.5f;

    /// <summary>The shadow's opacity there, as a share of its opacity on the ground.</summary>
    [Serialized]
    private float _highAlpha = 0.35f;

    private Vector3 _groundOffset;
    private Vector3 _groundScale;
    private Color _groundColor;

    public void SetActive(bool value) => _shadow.SetActive(value);

    protected override void OnCreated()
    {
        (_groundOffset, _groundScale) = (_shadowTransform.LocalPosition, _shadowTransform.LocalScale);
        if (_shadowRenderer is not null)
            _groundColor = _shadowRenderer.Material.Color;
        SetActive(false);
        base.OnCreated();
    }

    // After the frame's routines, which move a jumping ball.
    protected override void OnAfterFrame()
    {
        if (!_shadow.ActiveSelf)
            return;

        // Where the scene's light casts the ball, so that it lies on the shadow that the ball itself throws.
        var light = Lighting.Current;
        var cast = light.ShadowOf(Transform.Position);
        _shadowTransform.Position = cast.WithZ(MathF.Min(cast.Z, light.Ground)) + _groundOffset;
        _shadowTransform.Rotation = Quaternion.Identity;
        var height = Math.Clamp((light.Ground - Transform.Position.Z) / _fullHeight, 0f, 1f);
        _shadowTransform.LocalScale = _groundScale * Maths.Lerp(1f, _highScale, height);
        _shadowRenderer?.Material.Color = _groundColor.WithAlpha(_groundColor.A * Maths.Lerp(1f, _highAlpha, height));
    }

    protected override void OnJumpStarted()
    {
        SetActive(true);
        _shadowTransform.Rotation = Quaternion.Identity;
        OnAfterFrame();
    }

    protected override void OnJumpEnded() => SetActive(false);
}
