/// <summary>Makes its renderers see-through for a moment at each hit.</summary>
public sealed class ChangeOpacityOnDamaged : FlashOnDamaged
{
    public const string COLOR_PROPERTY_NAME = Material.BaseColorName;

    [Serialized]
    private Renderer[] _renderers = [];

    [Serialized]
    private float _colorDuration = 0.2f;

    [Serialized]
    private float _opacity = 0.1f;

    private Color _defaultColor;

    protected override float Duration => _colorDuration;

    /// <summary>
    /// Runs once at creation, before any flash can have changed the alpha. The first renderer's
    /// colour is remembered for the whole array; white only fills in when the array is empty.
    /// </summary>
    protected override void RememberDefault() =>
        _defaultColor = _renderers is [var first, ..] ? first.Material.GetColor(COLOR_PROPERTY_NAME) : Color.White;

    protected override void Show(bool flashing)
    {
        // Only the alpha differs during the flash; red, green and blue are the remembered ones in
        // both cases.
        foreach (var renderer in _renderers)
            renderer.Material.SetColor(
                COLOR_PROPERTY_NAME,
                flashing ? _defaultColor.WithAlpha(_opacity) : _defaultColor
            );
    }
}
