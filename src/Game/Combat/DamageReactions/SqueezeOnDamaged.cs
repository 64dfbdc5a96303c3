/// <summary>Squashes a transform for a moment at each hit.</summary>
public sealed class SqueezeOnDamaged : FlashOnDamaged
{
    [Serialized, Required]
    private Transform _squeezer = null!;

    /// <summary>The local scale itself, not a factor of the usual one.</summary>
    [Serialized]
    private Vector3 _squeezeScale = new(1.1f, 0.9f, 1f);

    [Serialized]
    private float _squeezeDuration = 0.1f;

    private Vector3 _defaultScale;

    protected override float Duration => _squeezeDuration;

    protected override void RememberDefault() => _defaultScale = _squeezer.LocalScale;

    protected override void Show(bool flashing) => _squeezer.LocalScale = flashing ? _squeezeScale : _defaultScale;
}
