namespace Kiln;

/// <summary>A control that is clicked.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public EventList Clicked = new();

    /// <summary>How far the button is drawn lower while pressed.</summary>
    public float PressDepth = 6;

    internal override Vector3 Nudge =>
        IsPressed ? Vector3.TransformNormal(new Vector3(0, -PressDepth, 0), Transform.LocalToWorld) : Vector3.Zero;

    /// <summary>Does what a click does, which is nothing while the button cannot be used.</summary>
    public void Click()
    {
        if (IsInteractable)
            Clicked.Invoke();
    }

    public void OnPointerClick(PointerEvent pointer) => Click();
}
