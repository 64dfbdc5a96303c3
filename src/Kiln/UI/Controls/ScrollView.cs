namespace Kiln;

/// <summary>A window on a larger child, moved by dragging or by the wheel. It needs a graphic for fingers to land on.</summary>
[Requires<Mask>]
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    /// <summary>The part of its speed that a flung content keeps after one second.</summary>
    private const float Glide = 0.03f;

    private const float RestingSpeed = 5;

    [Required]
    public RectTransform Content = null!;

    public bool Horizontal;
    public bool Vertical = true;

    /// <summary>Canvas units for each notch of the wheel.</summary>
    public float WheelStep = 120;

    /// <summary>Spans the part of its parent's height that is in view, and is hidden when all is.</summary>
    public RectTransform? Thumb;

    private Vector2 _velocity;
    private bool _isDragged;

    /// <summary>How far the content is scrolled from showing its top left corner, rightward and downward.</summary>
    public Vector2 Offset
    {
        get => new(View.Min.X - ContentRect.Min.X, ContentRect.Max.Y - View.Max.Y);
        set
        {
            var step = Vector2.Clamp(value, Vector2.Zero, Range) - Offset;
            if (step.LengthSquared() > 1e-6f)
                Content.AnchoredPosition += new Vector2(Horizontal ? -step.X : 0, Vertical ? step.Y : 0);
        }
    }

    /// <summary>The largest offset.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, Content.Size - View.Size);

    private RectTransform Viewport => (RectTransform)Content.Parent!;

    private Rect View => Viewport.Rect;

    private Rect ContentRect => new(Content.Rect.Min + Content.LocalPosition.XY, Content.Size);

    public void OnDrag(PointerEvent pointer)
    {
        if (
            Viewport.ScreenToLocal(pointer.Position) - Viewport.ScreenToLocal(pointer.Position - pointer.Delta)
            is not { } moved
        )
            return;
        var step = new Vector2(-moved.X, moved.Y);
        Offset += step;
        _isDragged = true;
        if (Time.UnscaledDelta > 0)
            _velocity += step / Time.UnscaledDelta;
    }

    public void OnDragEnd(PointerEvent pointer) => _isDragged = false;

    public void OnScroll(PointerEvent pointer)
    {
        _velocity = Vector2.Zero;
        Offset -= WheelStep * (Vertical ? pointer.Delta : new Vector2(pointer.Delta.X + pointer.Delta.Y, 0));
    }

    protected override void OnDisabled() => (_velocity, _isDragged) = (Vector2.Zero, false);

    protected override void OnAfterFrame()
    {
        // Halving while dragged averages the last few frames, so a finger that rests before lifting flings nothing.
        _velocity *= _isDragged ? 0.5f : MathF.Pow(Glide, Time.UnscaledDelta);
        if (_velocity.Length() < RestingSpeed)
            _velocity = Vector2.Zero;
        Offset += _isDragged ? Vector2.Zero : _velocity * Time.UnscaledDelta;

        if (Thumb is null)
            return;
        Thumb.SceneObject.SetActive(Range.Y > 0);
        if (Range.Y <= 0)
            return;
        Thumb.AnchorMin = Thumb.AnchorMin with { Y = (Range.Y - Offset.Y) / Content.Size.Y };
        Thumb.AnchorMax = Thumb.AnchorMax with { Y = 1 - Offset.Y / Content.Size.Y };
    }
}
