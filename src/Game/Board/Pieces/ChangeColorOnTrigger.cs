/// <summary>Recolours a renderer while something passes.</summary>
public sealed class ChangeColorOnTrigger : ShowOnTrigger
{
    [Serialized, Required]
    private Renderer _renderer = null!;

    [Serialized]
    private Color _color;

    [Serialized]
    private string _colorPropertyName = Material.BaseColorName;

    /// <summary>
    /// Read once in OnCreated. Show(false) writes it back, so a colour that other code sets on the
    /// same property afterwards is lost at that point.
    /// </summary>
    private Color _baseColor;

    protected override void OnCreated() => _baseColor = _renderer.Material.GetColor(_colorPropertyName);

    protected override void Show(bool passing) =>
        _renderer.Material.SetColor(_colorPropertyName, passing ? _color : _baseColor);
}
