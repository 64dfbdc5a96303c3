/// <summary>A floating damage number. A critical hit shows the template's own text and ornament in its place.</summary>
public sealed class HitDamageNumber : Text3DPopup
{
    [Serialized, Required]
    private Label _criticalText = null!;

    [Serialized]
    private Color _criticalColor;

    [Serialized, Required]
    private SceneObject _criticalAddon = null!;

    /// <summary>
    /// Footprint measures this label, so SetCritical has to run before the popup is placed on the
    /// screen.
    /// </summary>
    protected override Label ShownText => _criticalText.SceneObject.ActiveSelf ? _criticalText : _text;

    public override void SetValue(float value)
    {
        base.SetValue(value);
        // The base sizes the popup from the value without a sign, and the minus is only text: 12
        // shows as "-12".
        _text.Text = "-" + _text.Text;
    }

    public void SetCritical(bool value)
    {
        if (value)
            SetColor(_criticalColor);
        // All three objects are set in both cases, so a reused number drops its last look.
        _text.SceneObject.SetActive(!value);
        _criticalText.SceneObject.SetActive(value);
        _criticalAddon.SetActive(value);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _criticalAddon.SetActive(false);
    }
}
