namespace Kiln;

/// <summary>Hears the mouse wheel turn over this element or one under it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
