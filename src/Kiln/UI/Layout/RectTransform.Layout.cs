/*
 * Connects a rectangle to the layout pass and to a canvas that may drive it. Layout components
 * register themselves in the properties here, and Layout reads them. Size changes run through
 * Reshaped, which compares with _knownSize and passes real changes on to the layout queue, the
 * children and SizeChanged.
 */
namespace Kiln;

public sealed partial class RectTransform
{
    /// <summary>
    /// While set, it overrides the size and local position, and the pivot reads as the middle.
    /// </summary>
    private (Vector2 Size, Vector3 Position)? _driven;
    private Vector2 _knownSize;

    /// <summary>The width or the height changed, perhaps only because the parent's did.</summary>
    public event Action? SizeChanged;

    internal LayoutGroup? Group { get; set; }

    internal SizeFitter? Fitter { get; set; }

    internal LayoutItem? Item { get; set; }

    internal Graphic? Graphic { get; set; }

    internal bool AwaitsLayout { get; set; }

    /// <summary>Lets a screen canvas dictate the rectangle, in world terms, until it is released.</summary>
    internal void Drive(Vector2 size, Vector3 position, Quaternion rotation, float scale)
    {
        Rotation = rotation;
        // Dividing by the parent's world scale cancels it out.
        LocalScale = new Vector3(scale) / (Parent?.WorldScale ?? Vector3.One);
        SetDriven((size, Parent?.InverseTransformPoint(position) ?? position));
    }

    internal void Release()
    {
        if (_driven is not null)
            LocalScale = Vector3.One;
        SetDriven(null);
    }

    /// <summary>Makes the rectangle begin at a coordinate of the parent's space.</summary>
    internal void PlaceAlong(Axis axis, float start, float size)
    {
        SetSize(axis, size);
        // The pivot lies size * Pivot past the start: start 10, size 40 and pivot 0.5 put it at
        // 30, from which the anchor point is subtracted.
        AnchoredPosition = AnchoredPosition.With(axis, start + (size * Pivot - AnchorPoint).Along(axis));
    }

    protected override void OnEnabled()
    {
        _knownSize = Size;
        Layout.MarkDirty(Parent);
    }

    protected override void OnDisabled() => Layout.MarkDirty(Parent);

    protected override void OnChildrenChanged() => Layout.MarkDirty(this);

    protected override void OnParentChanged() => Reshaped();

    private void SetDriven((Vector2 Size, Vector3 Position)? driven)
    {
        // Driving again with the same values causes no new layout.
        if (_driven == driven)
            return;
        _driven = driven;
        Reshaped();
    }

    private void Reshaped()
    {
        Invalidate();
        var size = Size;
        if (size == _knownSize)
            return;
        // Stored before the calls below, so a nested Reshaped that finds the same size stops
        // early.
        _knownSize = size;
        Layout.MarkDirty(this);
        for (var i = 0; i < ChildCount; i++)
            (GetChild(i) as RectTransform)?.Reshaped();
        Engine.Raise(SizeChanged);
    }
}
