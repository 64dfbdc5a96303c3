namespace Kiln;

/// <summary>
/// What the player did in this frame, as a phone would report it. The left mouse button is a finger; the play keys and
/// gamepad buttons together are another, which is never over the UI. <see cref="InputFeed"/> supplies the events.
/// </summary>
public static class Input
{
    internal const int PointerCount = 5;

    // The pointers, of which the first is the mouse, and then the finger of the keys.
    internal static readonly Finger[] Fingers = [.. Enumerable.Range(0, PointerCount + 1).Select(_ => new Finger())];

    private static readonly List<Touch> Touches = [];
    private static readonly List<Keystroke> Typed = [];

    /// <summary>The frame's input is in and the UI has had it. The physics steps are still to come.</summary>
    public static event Action? Polled;

    public static int TouchCount => Touches.Count;

    /// <summary>In screen pixels, y up; outside the screen while the mouse is over the letterbox.</summary>
    public static Vector2 MousePosition => Mouse.Position;

    /// <summary>The left button went down in this frame.</summary>
    public static bool MousePressed => Mouse.Phase == TouchPhase.Began;

    public static bool MouseHeld => Mouse.IsDown;

    /// <summary>The left button came up in this frame.</summary>
    public static bool MouseReleased => Mouse.Phase == TouchPhase.Ended;

    /// <summary>The notches that the wheel turned in this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>What was typed in this frame, in order.</summary>
    public static IReadOnlyList<Keystroke> Keystrokes => Typed;

    /// <summary>Asks the host to hide the mouse cursor and keep it in the window.</summary>
    public static bool CursorLocked { get; set; }

    /// <summary>A text field has the keyboard, so keys do not act as a finger.</summary>
    public static bool IsTyping { get; internal set; }

    internal static Finger Mouse => Fingers[0];

    internal static Finger Keys => Fingers[PointerCount];

    /// <summary>The touches of a frame are in the order of their finger ids.</summary>
    public static Touch GetTouch(int index) => Touches[index];

    internal static void BeginFrame()
    {
        Wheel = InputFeed.TakeWheel();
        InputFeed.TakeKeystrokes(Typed);
        Touches.Clear();
        foreach (var finger in Fingers)
            finger.Advance();
        foreach (var finger in Fingers)
        {
            if (finger.Phase is not { } phase)
                continue;
            if (finger.Id < 0)
                finger.Id = FreeId();
            Insert(new Touch(finger.Id, OnScreen(finger.Position), finger.Delta, phase));
        }
        EventSystem.Process();
        Engine.Raise(Polled);
    }

    // A click on the letterbox still plays.
    private static Vector2 OnScreen(Vector2 position) =>
        Vector2.Clamp(position, Vector2.Zero, Screen.Size - Vector2.One);

    private static void Insert(Touch touch)
    {
        var index = Touches.Count;
        while (index > 0 && Touches[index - 1].FingerId > touch.FingerId)
            index--;
        Touches.Insert(index, touch);
    }

    private static int FreeId()
    {
        var taken = 0;
        foreach (var finger in Fingers)
            if (finger.Id >= 0)
                taken |= 1 << finger.Id;
        return BitOperations.TrailingZeroCount(~taken);
    }
}
