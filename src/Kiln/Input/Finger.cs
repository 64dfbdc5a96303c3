namespace Kiln;

/// <summary>
/// Turns the presses and releases of one source into touches. It takes one of them a frame, so a click that is over
/// before the frame begins is still seen down in one frame and up in the next.
/// </summary>
internal sealed class Finger
{
    private readonly Queue<(TouchPhase Phase, Vector2 Position, bool Interrupted)> _pending = new();

    /// <summary>The finger id of the current touch; -1 between touches.</summary>
    public int Id { get; set; } = -1;

    /// <summary>Null in a frame without a touch.</summary>
    public TouchPhase? Phase { get; private set; }

    public Vector2 Position { get; private set; }

    public Vector2 Delta { get; private set; }

    /// <summary>Where the source is now, which may be ahead of the frames.</summary>
    public Vector2 Latest { get; set; }

    /// <summary>Whether the source is down now.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>The system ended the touch, not the player: it counts as a release, but clicks nothing.</summary>
    public bool Interrupted { get; private set; }

    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;

    public void Press()
    {
        if (IsPressed)
            return;
        IsPressed = true;
        _pending.Enqueue((TouchPhase.Began, Latest, false));
    }

    public void Release(TouchPhase phase = TouchPhase.Ended, bool interrupted = false)
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        _pending.Enqueue((phase, Latest, interrupted));
    }

    public void Advance()
    {
        var before = Position;
        if (!IsDown)
            Id = -1;
        if (_pending.TryDequeue(out var next))
            (Phase, Position, Interrupted) = next;
        else
        {
            Position = Latest;
            Phase = IsDown ? (Position == before ? TouchPhase.Stationary : TouchPhase.Moved) : null;
        }
        Delta = Phase == TouchPhase.Began ? Vector2.Zero : Position - before;
    }
}
