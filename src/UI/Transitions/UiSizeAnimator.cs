namespace QuillonTools.Menus.Transitions;

/// <summary>The curtain as a sprite-shaped hole that shrinks to nothing and grows back.</summary>
public sealed class UiSizeAnimator : CurtainLook
{
    [Serialized]
    private Image? _spriteImage;

    /// <summary>The size of the hole when the curtain is open.</summary>
    [Serialized]
    private Vector2 _fullSize;

    private RectTransform RectTransform => RectTransform.Of(this);

    public void Setup(Sprite? sprite, Color color, float closeDuration, float openDuration)
    {
        Setup(color, closeDuration, openDuration);
        _spriteImage?.Sprite = sprite;
    }

    protected override void Draw(float cover) => RectTransform.SizeDelta = _fullSize * (1f - cover);

    protected override void DrawOpened() => RectTransform.SizeDelta = Vector2.Zero;
}
