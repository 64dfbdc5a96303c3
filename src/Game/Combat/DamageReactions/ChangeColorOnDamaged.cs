/// <summary>Lights its renderers up for a moment at each hit.</summary>
public sealed class ChangeColorOnDamaged : FlashOnDamaged
{
    public const string EMISSIVE_FACTOR_NAME = Material.EmissionName;

    [Serialized]
    private Renderer[] _renderers = [];

    /// <summary>
    /// FlashOnDamaged reads it once, at creation, so a later change does not alter the flash.
    /// </summary>
    [Serialized]
    private float _colorDuration = 0.1f;

    [Serialized]
    private float _emissiveForce = 0.2f;

    private float _defaultValue;

    protected override float Duration => _colorDuration;

    /// <summary>
    /// The first renderer's value stands for the whole array and is what each renderer gets back
    /// after a flash. An empty array gives 0 and leaves Show with nothing to do.
    /// </summary>
    protected override void RememberDefault() =>
        _defaultValue = _renderers is [var first, ..] ? first.Material.GetFloat(EMISSIVE_FACTOR_NAME) : 0f;

    protected override void Show(bool flashing)
    {
        foreach (var renderer in _renderers)
            renderer.Material.SetFloat(EMISSIVE_FACTOR_NAME, flashing ? _emissiveForce : _defaultValue);
    }
}
