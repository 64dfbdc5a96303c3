/*
 * Turns the mouse or the first touch into flags, positions and callbacks, held in static state
 * that its readers share. Tick clears the last frame's state, reads the pointer, hands a press to
 * Down or a release to Up, and then works out the movement and runs the swipe's timer. Readers
 * must run after the frame's Tick, or they see the state of the frame before.
 */
namespace QuillonTools.MobileInputs;

/// <summary>Follows one finger for the debug tools. Its state changes only in <see cref="Tick"/>.</summary>
public static partial class MobileInputs
{
    /// <summary>Reads the mouse, pressed or not, in place of the first touch.</summary>
    public static bool useMouse;

    public static bool log;

    /// <summary>In seconds.</summary>
    public static float swipeMaxDuration = 1;

    /// <summary>In pixels.</summary>
    public static float swipeMinLength = 500;

    public static SwipeInfo swipe = new();

    /// <summary>The "next" callbacks are forgotten once they have been called.</summary>
    public static Action<SwipeInfo>? onSwipe,
        onNextSwipe;

    public static Action<Vector2>? onTap,
        onNextTap,
        onUp,
        onNextUp;
    public static Vector2 position,
        direction,
        movement,
        downPosition,
        pFingerPosition;
    public static bool down,
        hold,
        up;
    public static float swipeTimer;

    public static void Tick()
    {
        // A press or release is flagged for a single Tick; reading the pointer below sets the
        // flags again.
        down = hold = up = false;
        position = direction = movement = Vector2.Zero;
        if (useMouse)
            ReadMouse();
        else if (Input.TouchCount > 0)
            Read(Input.GetTouch(0));
        movement = GetMovement(position);
        direction = movement.Length() > 1 ? movement.Normalized : movement;

        if (!swipe.started)
            return;
        // The swipe is cancelled by the Tick after the one that used up the timer. A release read
        // earlier in the same Tick has already cleared started, so it is not cancelled here.
        if (swipeTimer > 0)
        {
            swipeTimer -= Time.Delta;
            return;
        }
        swipe.Cancel();
        if (log)
            EngineLog.Info("Swipe took too long, cancelled.");
    }

    /// <summary>
    /// Runs while Tick is still reading, before the position field is set, so callbacks find zero
    /// there and should use their argument.
    /// </summary>
    public static void Down(Vector2 position)
    {
        (downPosition, down, up) = (position, true, false);
        swipe.Start(position);
        swipeTimer = swipeMaxDuration;
        Raise(onTap, ref onNextTap, position);
        if (log)
            EngineLog.Info($"Tap detected! Position {position}");
    }

    public static void Up(Vector2 position)
    {
        (downPosition, down, up) = (Vector2.Zero, false, true);
        swipe.End(position);
        // With the minimum at 500 pixels, a way of 480 raises only onUp.
        if (!swipe.cancelled && swipe.length >= swipeMinLength)
        {
            // Handlers get the shared swipe object, which the next press overwrites, so one that
            // needs the values later must copy them.
            Raise(onSwipe, ref onNextSwipe, swipe);
            if (log)
                EngineLog.Info($"Swipe detected! Direction {swipe.direction}");
        }
        Raise(onUp, ref onNextUp, position);
    }

    /// <summary>The way from the finger's previous position, which then becomes its current one.</summary>
    public static Vector2 GetMovement(Vector2 position)
    {
        // A second call with the same finger position gives zero, because the first has already
        // moved pFingerPosition there.
        var way = position - pFingerPosition;
        if (useMouse)
            pFingerPosition = Input.MousePosition;
        else if (Input.TouchCount > 0)
            pFingerPosition = Input.GetTouch(0).Position;
        return way;
    }

    public static Vector2 GetCurrentMovement() => position - pFingerPosition;

    private static void ReadMouse()
    {
        if (Input.MousePressed)
            Down(Input.MousePosition);
        else if (Input.MouseReleased)
            Up(Input.MousePosition);
        else
            hold = Input.MouseHeld;
        position = Input.MousePosition;
    }

    private static void Read(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
            Down(touch.Position);
        else if (touch.Phase == TouchPhase.Ended)
            Up(touch.Position);
        // Unlike with the mouse, hold is also true in the frame of the press, so readers that tell
        // the two apart must test down first.
        hold = touch.Phase != TouchPhase.Ended;
        position = touch.Position;
    }

    private static void Raise<T>(Action<T>? always, ref Action<T>? next, T value)
    {
        always?.Invoke(value);
        // The callback is taken out before it is called, so that a new one registered from inside
        // it is kept for the next time.
        var once = next;
        next = null;
        once?.Invoke(value);
    }
}
