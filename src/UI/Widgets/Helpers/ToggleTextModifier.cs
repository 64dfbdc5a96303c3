namespace SmarterKiln.UI;

/// <summary>Swaps a text's colour with a toggle.</summary>
public sealed class ToggleTextModifier : ToggleColorModifier
{
    [Serialized]
    private Label? textTarget;

    protected override Graphic? Target => textTarget;

    public override void Reset()
    {
        textTarget ??= FindComponentInChildren<Label>();
        base.Reset();
    }
}
