namespace QuillonTools.TouchInput;

/// <summary>The quarter of the compass that a swipe points to.</summary>
public enum Direction
{
    UP,
    RIGHT,
    DOWN,
    LEFT,
}
