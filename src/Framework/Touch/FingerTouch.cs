namespace QuillonTools.TouchInput;

/// <summary>One tracked finger. Positions are in screen pixels, y up.</summary>
public class FingerTouch
{
    public int id;
    public Vector2 current;
    public Vector2 previous;
    public Vector2 start;

    /// <summary>Scaled seconds since the frame in which the touch began.</summary>
    public float holdDuration;

    public bool isOverUI;

    public Vector2 delta => current - previous;

    public Vector2 diff => current - start;
}
