namespace QuillonTools.TouchInput;

/// <summary>The way from a finger's down to its release. The manager reuses one for every touch.</summary>
public class SwipeInfo
{
    public int id;
    public Vector2 start;
    public Vector2 end;

    /// <summary>Degrees clockwise from up, from 0 to 360.</summary>
    public float angle;

    public float length;
    public Direction direction;
    public bool started;
    public bool ended;
    public bool cancelled;

    public void Start(int id, Vector2 pos)
    {
        this.id = id;
        start = pos;
        (started, ended, cancelled) = (true, false, false);
    }

    public void End(Vector2 pos)
    {
        (started, ended) = (false, true);
        end = pos;
        angle = Angle();
        length = Length();
        direction = angle switch
        {
            >= 315 or < 45 => Direction.UP,
            < 135 => Direction.RIGHT,
            < 225 => Direction.DOWN,
            _ => Direction.LEFT,
        };
    }

    public void Cancel()
    {
        (started, ended, cancelled) = (false, false, true);
        start = end = Vector2.Zero;
        angle = 0;
    }

    // With the axes swapped, "anticlockwise from x" is "clockwise from up".
    public float Angle() => Length() <= 1e-5f ? 0 : PinchDetector.Angle(new Vector2(end.Y - start.Y, end.X - start.X));

    public float Length() => Vector2.Distance(start, end);
}
