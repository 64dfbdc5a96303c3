namespace SmarterKiln.UI;

/// <summary>Swaps an image's colour with a toggle.</summary>
public sealed class ToggleImageColorModifier : ToggleColorModifier
{
    [Serialized]
    private Image? imageTarget;

    protected override Graphic? Target => imageTarget;

    public override void Reset()
    {
        imageTarget ??= FindComponent<Image>();
        base.Reset();
    }
}
