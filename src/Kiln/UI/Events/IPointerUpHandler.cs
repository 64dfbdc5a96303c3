namespace Kiln;

/// <summary>Hears the end of a press that began on this element, wherever the finger is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
