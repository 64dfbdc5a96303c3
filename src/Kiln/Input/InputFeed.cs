namespace Kiln;

/// <summary>
/// Where input enters the engine: from the window, a test or a bot. <see cref="Input"/> shows it from the next frame.
/// Pointer 0 is the mouse; pointers 1 to 4 are further fingers. Positions are screen pixels, y up.
/// </summary>
public static class InputFeed
{
    private static readonly HashSet<int> HeldKeys = [];
    private static readonly List<Keystroke> Typed = [];
    private static Vector2 _wheel;

    public static void PointerMove(Vector2 position, int pointer = 0) => Pointer(pointer).Latest = position;

    public static void PointerDown(Vector2 position, int pointer = 0)
    {
        PointerMove(position, pointer);
        Pointer(pointer).Press();
    }

    public static void PointerUp(int pointer = 0) => Pointer(pointer).Release();

    /// <summary>A press and a release, which take two frames.</summary>
    public static void Click(Vector2 position)
    {
        PointerDown(position);
        PointerUp();
    }

    /// <summary>Clicks the middle of an element, which reaches whatever lies on top there.</summary>
    public static void Click(Component element)
    {
        Layout.Flush();
        Click(((RectTransform)element.Transform).ScreenRect.Center);
    }

    /// <summary>A play key or gamepad button went down. Their finger is down while any of them is.</summary>
    /// <param name="key">Any number that tells this key from the others.</param>
    public static void KeyDown(int key = 0)
    {
        if (Input.IsTyping)
            return;
        HeldKeys.Add(key);
        Input.Keys.Latest = Screen.Size / 2;
        Input.Keys.Press();
    }

    public static void KeyUp(int key = 0)
    {
        if (HeldKeys.Remove(key) && HeldKeys.Count == 0)
            Input.Keys.Release();
    }

    public static void Scroll(Vector2 notches) => _wheel += notches;

    public static void Type(string text) => Typed.Add(new Keystroke(text));

    public static void Type(EditKey key) => Typed.Add(new Keystroke("", key));

    /// <summary>Lifts every finger, as when the window loses the focus and would not hear of the release.</summary>
    public static void ReleaseAll()
    {
        HeldKeys.Clear();
        foreach (var finger in Input.Fingers)
            finger.Release(interrupted: true);
    }

    internal static Vector2 TakeWheel()
    {
        var turned = _wheel;
        _wheel = Vector2.Zero;
        return turned;
    }

    internal static void TakeKeystrokes(List<Keystroke> into)
    {
        into.Clear();
        into.AddRange(Typed);
        Typed.Clear();
    }

    private static Finger Pointer(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Input.PointerCount);
        return Input.Fingers[index];
    }
}
