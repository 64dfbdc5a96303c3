namespace QuillonTools.TouchInput;

/// <summary>The direction in which a finger set off.</summary>
public enum TouchMoveType
{
    None,
    Up,
    Down,
    Right,
    Left,
}
