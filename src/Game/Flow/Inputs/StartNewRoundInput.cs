/*
 * Initialise hooks the handlers to the touch manager once, however often levels load, and leaves
 * the input inactive until Enable(true). After that, a touch that PlayPress accepts raises Down.
 */
using QuillonTools.TouchInput;

/// <summary>The tap that starts the next pinball round.</summary>
public static class StartNewRoundInput
{
    private static bool _isDown;
    private static bool _isSubscribed;

    /// <summary>Each listener hears one tap, and is then dropped.</summary>
    public static event Action? Down;

    public static bool IsActive { get; set; }

    public static bool IsDown => _isDown;

    public static void Initialise()
    {
        IsActive = false;
        if (_isSubscribed)
            return;
        TouchInputHandler.TOUCH_MANAGER.OnTouchDown += OnDown;
        TouchInputHandler.TOUCH_MANAGER.OnTouchUp += OnUp;
        _isSubscribed = true;
    }

    public static void Enable(bool value)
    {
        IsActive = value;
        _isDown = false;
    }

    private static void OnDown(FingerTouch finger)
    {
        if (!IsActive || !PlayPress.MayStartPlay(finger))
            return;
        _isDown = true;
        // The list is emptied before the call, so a listener that subscribes again while it runs
        // is kept for the next tap.
        var listeners = Down;
        Down = null;
        listeners?.Invoke();
    }

    private static void OnUp(FingerTouch finger)
    {
        if (IsActive)
            _isDown = false;
    }
}
