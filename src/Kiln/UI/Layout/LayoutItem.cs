namespace Kiln;

/// <summary>Tells the layout group above how to treat this element.</summary>
public sealed class LayoutItem : LayoutComponent
{
    [Serialized]
    private bool _ignore;

    [Serialized]
    private float _flex;

    [Serialized]
    private float? _width;

    [Serialized]
    private float? _height;

    /// <summary>The group leaves the element alone, as suits a backdrop or a badge.</summary>
    public bool Ignore
    {
        get => _ignore;
        set => Change(ref _ignore, value);
    }

    /// <summary>Above 0, the element is sized by this share of what the others leave of a row or column.</summary>
    public float Flex
    {
        get => _flex;
        set => Change(ref _flex, value);
    }

    internal float? Size(Axis axis) => axis == Axis.Horizontal ? _width : _height;

    private protected override void Register(RectTransform rect, bool enabled) => rect.Item = enabled ? this : null;
}
