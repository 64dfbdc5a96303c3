namespace QuillonTools.TouchInput;

// What a finger's down, hold and release mean, and the events that tell of it.
public partial class TouchManager
{
    public delegate void TouchMoveAction(FingerTouch finger);

    public delegate void TouchMoveEvent(TouchMoveType moveType);

    public delegate void TwoFingerAction(float delta);

    public TouchMoveAction? OnTouchDown;

    /// <summary>Raised once, at the next down.</summary>
    public TouchMoveAction? OnNextDown;

    public TouchMoveAction? OnTouchHeld;

    /// <summary>Raised at most once a touch, with the first direction it moves in.</summary>
    public TouchMoveEvent? OnMove;

    public TouchMoveAction? OnTouchUpNoDrag;
    public TouchMoveAction? OnTouchUpAfterDrag;
    public TouchMoveAction? OnTap;
    public TouchMoveAction? OnTouchUp;

    /// <summary>Raised once, at the next release, however long the finger was held.</summary>
    public TouchMoveAction? OnNextTap;

    public Action<SwipeInfo>? onSwipe;

    /// <summary>Raised once, at the next swipe.</summary>
    public Action<SwipeInfo>? onNextSwipe;

    public TwoFingerAction? OnPinchHeld;
    public TwoFingerAction? OnTurnHeld;

    private readonly SwipeInfo swipe = new();
    private float swipeTimer;
    private bool oneMoveTypePerTouch;

    public TouchMoveType LastMoveType { get; private set; }

    /// <summary>The speeds, in pixels a second, above which a finger has a direction.</summary>
    public Vector2 MoveTypeTresholds { get; set; }

    /// <summary>From 0, where it takes a screen a second to have a direction, to 1, where any movement has one.</summary>
    public void SetSensitivity(float s) => MoveTypeTresholds = (1 - Maths.Clamp01(s)) * Screen.Size;

    public void ActivateMoveTypes()
    {
        settings.useMoveType = true;
        SetSensitivity(settings.moveTypeSensitivity);
    }

    public void DeactivateMoveTypes() => settings.useMoveType = false;

    // Emptied before the call, so that a listener added during it waits for the next time.
    private static T? Take<T>(ref T? listeners)
        where T : Delegate
    {
        var taken = listeners;
        listeners = null;
        return taken;
    }

    private void UpdateSwipeTimer()
    {
        if (!swipe.started)
            return;

        if (swipeTimer > 0)
            swipeTimer -= Time.Delta;
        else
            swipe.Cancel();
    }

    private void Down(FingerTouch finger)
    {
        OnTouchDown?.Invoke(finger);
        Take(ref OnNextDown)?.Invoke(finger);
        oneMoveTypePerTouch = true;
        swipe.Start(finger.id, finger.current);
        swipeTimer = settings.swipeMaxDuration;
    }

    private void Held(FingerTouch finger)
    {
        OnTouchHeld?.Invoke(finger);
        if (!settings.useMoveType || !oneMoveTypePerTouch)
            return;

        var moveType = DetectMoveType(finger.delta / Time.Delta);
        if (moveType == TouchMoveType.None)
            return;

        OnMove?.Invoke(moveType);
        LastMoveType = moveType;
        oneMoveTypePerTouch = false;
    }

    private TouchMoveType DetectMoveType(Vector2 velocity)
    {
        if (MathF.Abs(velocity.X) > MoveTypeTresholds.X)
            return velocity.X < 0 ? TouchMoveType.Left : TouchMoveType.Right;
        if (MathF.Abs(velocity.Y) > MoveTypeTresholds.Y)
            return velocity.Y < 0 ? TouchMoveType.Down : TouchMoveType.Up;
        return TouchMoveType.None;
    }

    private void Up(FingerTouch finger)
    {
        var dragged =
            settings.useDragRestriction
            && Vector2.GreaterThanAny(Vector2.Abs(finger.diff), settings.dragTreshold * Screen.Size);
        (dragged ? OnTouchUpAfterDrag : OnTouchUpNoDrag)?.Invoke(finger);
        if (finger.holdDuration <= settings.TapTreshold)
            OnTap?.Invoke(finger);
        OnTouchUp?.Invoke(finger);
        Take(ref OnNextTap)?.Invoke(finger);

        swipe.End(finger.current);
        if (!swipe.cancelled && swipe.length >= settings.swipeMinLength)
        {
            onSwipe?.Invoke(swipe);
            Take(ref onNextSwipe)?.Invoke(swipe);
        }
    }
}
