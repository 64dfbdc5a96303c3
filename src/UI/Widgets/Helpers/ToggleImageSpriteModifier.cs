/// <summary>Swaps an image's sprite with a toggle.</summary>
public sealed class ToggleImageSpriteModifier : TogglePropertiesModifier
{
    [Serialized]
    private Image? imageTarget;

    [Serialized]
    private Sprite? _defaultSprite;

    [Serialized]
    private Sprite? _selectedSprite;

    public override void Reset()
    {
        imageTarget ??= FindComponent<Image>();
        // Replaces any off sprite set by hand, and becomes null when no image is found.
        _defaultSprite = imageTarget?.Sprite;
    }

    /// <summary>
    /// Without an image nothing is assigned; otherwise a null sprite field clears the image's
    /// sprite.
    /// </summary>
    protected override void ChangeOnToggle(Toggle tgl) =>
        imageTarget?.Sprite = tgl.IsOn ? _selectedSprite : _defaultSprite;
}
