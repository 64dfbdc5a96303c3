using QuillonTools.TouchInput;

/// <summary>The press that raises the flippers: any touch that is not on the UI.</summary>
public static class FlipperInput
{
    private static bool _isDown;
    private static bool _isSubscribed;

    /// <summary>While suspended, whether the input is to be active afterwards.</summary>
    private static bool? _activeOnResume;

    public static event Action? Down;

    /// <summary>Raised at every release, active or not, and when the input is turned off.</summary>
    public static event Action? Up;

    public static bool IsActive { get; set; }

    public static bool IsDown => _isDown;

    public static void Initialise()
    {
        IsActive = false;
        _activeOnResume = null;
        if (_isSubscribed)
            return;
        TouchInputHandler.TOUCH_MANAGER.OnTouchDown += OnDown;
        TouchInputHandler.TOUCH_MANAGER.OnTouchUp += OnUp;
        _isSubscribed = true;
    }

    public static void Enable(bool value)
    {
        if (_activeOnResume is not null)
        {
            _activeOnResume = value;
            return;
        }

        if (!value)
            OnUp(null);
        IsActive = value;
        _isDown = false;
    }

    /// <summary>Turns the input off until <see cref="Resume"/>, which gives it the state that was last asked for.</summary>
    public static void Suspend()
    {
        var wasActive = _activeOnResume ?? IsActive;
        Enable(false);
        _activeOnResume = wasActive;
    }

    public static void Resume()
    {
        IsActive = _activeOnResume ?? IsActive;
        _activeOnResume = null;
    }

    private static void OnDown(FingerTouch finger)
    {
        if (!IsActive || finger.isOverUI)
            return;
        _isDown = true;
        Down?.Invoke();
    }

    private static void OnUp(FingerTouch? finger)
    {
        Up?.Invoke();
        _isDown = false;
    }
}
