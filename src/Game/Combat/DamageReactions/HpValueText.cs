/// <summary>Writes its owner's hit points as text.</summary>
[Requires<IHaveHp>]
public sealed class HpValueText : SceneBehaviour
{
    [Serialized, Required]
    private Label _text = null!;

    /// <summary>
    /// The placeholder {0} receives the current value; the maximum is not passed.
    /// </summary>
    [Serialized]
    private string _format = "{0}";

    private IHaveHp _hp = null!;

    protected override void OnCreated()
    {
        _hp = GetComponent<IHaveHp>();
        _hp.Hp.Changed += OnHpChange;
        // Subscribing brings no call for the value already there, so the text is filled in once by
        // hand.
        OnHpChange(_hp.Hp.Value);
    }

    protected override void OnDestroyed() => _hp.Hp.Changed -= OnHpChange;

    private void OnHpChange(float value) => _text.Text = string.Format(_format, value);
}
