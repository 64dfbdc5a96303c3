namespace Kiln;

/// <summary>
/// The transform of a UI element: a rectangle that hangs from anchors in its parent's rectangle. Its origin is its
/// pivot, which is the middle of its anchors unless it is set.
/// </summary>
public sealed partial class RectTransform : Transform
{
    [Serialized]
    private Anchors _anchor = Anchors.Center;

    [Serialized]
    private Vector2? _pivot;

    [Serialized]
    private Vector2 _at;

    [Serialized]
    private Vector2 _size;

    [Serialized]
    private Insets _margin;

    public Anchors Anchors
    {
        get => _anchor;
        set
        {
            if (_anchor == value)
                return;
            var (at, size) = (AnchoredPosition, SizeDelta);
            (_pivot, _anchor, _margin, _at, _size) = (Pivot, value, default, at, size);
            Reshaped();
        }
    }

    public Vector2 AnchorMin
    {
        get => _anchor.Min;
        set => Anchors = _anchor with { Min = value };
    }

    public Vector2 AnchorMax
    {
        get => _anchor.Max;
        set => Anchors = _anchor with { Max = value };
    }

    public Vector2 Pivot
    {
        get => _driven is null ? _pivot ?? (_anchor.Min + _anchor.Max) / 2 : new Vector2(0.5f);
        set
        {
            _pivot = value;
            Invalidate();
            Layout.MarkDirty(this);
        }
    }

    /// <summary>Where the pivot is, from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _at + MarginShift;
        set
        {
            if (AnchoredPosition == value)
                return;
            _at = value - MarginShift;
            Invalidate();
        }
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _driven?.Size ?? _size - MarginLoss;
        set
        {
            if (SizeDelta == value)
                return;
            _size = value + MarginLoss;
            Reshaped();
        }
    }

    public Vector2 Size
    {
        get => _driven?.Size ?? AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>In the element's own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, size);
        }
    }

    /// <summary>The lower left corner, from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector3 LocalPosition
    {
        get => _driven?.Position ?? new Vector3(AnchorPoint + AnchoredPosition, base.LocalPosition.Z);
        set
        {
            base.LocalPosition = new Vector3(0, 0, value.Z);
            AnchoredPosition = value.XY - AnchorPoint;
        }
    }

    /// <summary>The upright rectangle of screen pixels that the element covers.</summary>
    public Rect ScreenRect => Projection.ToScreen(Rect);

    private Projection Projection => (Canvas.RootOf(this)?.Projection ?? Projection.Overlay).Inside(this);

    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    private Vector2 AnchorSpan =>
        _anchor.Min == _anchor.Max ? Vector2.Zero : ParentRect.Size * (_anchor.Max - _anchor.Min);

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * (_anchor.Min + (_anchor.Max - _anchor.Min) * Pivot);
        }
    }

    // A margin shrinks the rectangle where it stretches, and elsewhere only pushes it away from its anchor.
    private Vector2 MarginShift => _margin.Low - _margin.Total * Pivot;

    private Vector2 MarginLoss =>
        _margin.Total * new Vector2(_anchor.Min.X == _anchor.Max.X ? 0 : 1, _anchor.Min.Y == _anchor.Max.Y ? 0 : 1);

    /// <summary>The rectangle of a component's object, which becomes a UI element if it is not one.</summary>
    public static RectTransform Of(Component component) =>
        component.Transform as RectTransform ?? component.SceneObject.AddComponent<RectTransform>();

    /// <summary>Makes a UI element that covers just its anchors.</summary>
    public static RectTransform Create(string name, Transform? parent, Anchors anchors)
    {
        var created = (RectTransform)SceneObject.Create<RectTransform>(name, parent).Transform;
        created._anchor = anchors;
        created.Reshaped();
        return created;
    }

    /// <summary>Gives the rectangle a width or a height, whatever its anchors.</summary>
    public void SetSize(Axis axis, float size) => SizeDelta = SizeDelta.With(axis, size - AnchorSpan.Along(axis));

    /// <summary>The point of the element's plane that is seen at a screen point, if there is one.</summary>
    public Vector2? ScreenToLocal(Vector2 screenPoint) => Projection.FromScreen(screenPoint);

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (max - min) * Pivot;
    }
}
