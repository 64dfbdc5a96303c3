namespace Kiln;

/// <summary>Hears a finger land on this element, or on one under it that has no press handler of its own.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
