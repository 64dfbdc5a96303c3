namespace Kiln;

/// <summary>Hears the mouse come over this element and leave it.</summary>
public interface IPointerHoverHandler
{
    void OnPointerHover(bool isOver);
}
