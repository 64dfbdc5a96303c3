namespace Kiln;

/// <summary>
/// Shows an element's children only inside it: within the border of its <see cref="Box"/>, where its image's sprite is
/// opaque, or else in its rectangle. Fingers are kept to the rectangle.
/// </summary>
[Requires<RectTransform>]
public sealed class Mask : Component
{
    /// <summary>Whether the element's own graphic is drawn too.</summary>
    public bool ShowGraphic = true;

    /// <summary>Children show only outside the shape, which cuts a hole in them.</summary>
    public bool Inverted;

    private Image? _image;

    public Rect Rect =>
        _image is Box box
            ? Insets.From(box.Border).Shrink(box.Rect)
            : _image?.SpriteRect ?? RectTransform.Of(this).Rect;

    public float Radius => _image is Box box ? Math.Max(0, box.Radius - box.Border) : 0;

    public Sprite? Sprite => _image is { Sliced: false } ? _image.Sprite : null;

    protected override void OnEnabled() => _image = FindComponent<Image>();
}
