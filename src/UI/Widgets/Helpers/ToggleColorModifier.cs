namespace SmarterKiln.UI;

/// <summary>Base of the components that swap a graphic's colour with a toggle.</summary>
public abstract class ToggleColorModifier : TogglePropertiesModifier
{
    [Serialized]
    private Color _defaultColor = Color.White;

    [Serialized]
    private Color _selectedColor = Color.White;

    protected abstract Graphic? Target { get; }

    public override void Reset() => _defaultColor = Target?.Color ?? _defaultColor;

    protected override void ChangeOnToggle(Toggle tgl) => Target?.Color = tgl.IsOn ? _selectedColor : _defaultColor;
}
