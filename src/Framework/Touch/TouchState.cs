namespace QuillonTools.TouchInput;

/// <summary>How many fingers are down.</summary>
public enum TouchState
{
    NONE,
    SINGLE,
    DOUBLE,
}
