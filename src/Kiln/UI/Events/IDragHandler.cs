namespace Kiln;

/// <summary>Hears a finger move that landed on this element or under it. A drag takes the press from a child.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}
