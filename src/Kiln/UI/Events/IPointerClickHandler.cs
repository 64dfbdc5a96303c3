namespace Kiln;

/// <summary>Hears a finger land on this element and leave the screen while still on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
