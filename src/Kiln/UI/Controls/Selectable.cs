namespace Kiln;

/// <summary>A control that lights up under the mouse, darkens while pressed and dims while it cannot be used.</summary>
[Requires<RectTransform>]
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerHoverHandler
{
    /// <summary>These multiply the colours of the control and all that is under it.</summary>
    public float HoverBrightness = 1.07f;

    public float PressedBrightness = 0.9f;
    public float DisabledBrightness = 0.6f;

    private bool _isHovered;

    [field: Serialized]
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the control answers to fingers now, the groups above it considered.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = Transform; node is not null; node = node.Parent)
                if (node.FindComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            return Interactable && IsActiveAndEnabled;
        }
    }

    public bool IsPressed { get; private set; }

    public RectTransform RectTransform => RectTransform.Of(this);

    internal Vector4 Tint =>
        new(
            new Vector3(
                !Interactable ? DisabledBrightness
                : IsPressed ? PressedBrightness
                : _isHovered ? HoverBrightness
                : 1
            ),
            1
        );

    internal virtual Vector3 Nudge => Vector3.Zero;

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = IsInteractable;

    public void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public void OnPointerHover(bool isOver) => _isHovered = isOver && IsInteractable;

    internal virtual void OnSelectionChanged(bool isSelected) { }

    protected override void OnDisabled()
    {
        IsPressed = _isHovered = false;
        if (EventSystem.Current is { } events && events.Selected == this)
            events.Selected = null;
    }
}
