namespace QuillonTools.TouchInput;

/// <summary>Gives the shared <see cref="TouchManager"/> its settings and drives it while input is active.</summary>
public class TouchInputHandler : SceneBehaviour
{
    public enum CursorMode
    {
        NAV3D,
        MENU,
    }

    public static TouchInputHandler? INSTANCE;
    public static bool USE_CURSOR_MODE;

    private static TouchManager? touchManager;

    [Required]
    public TouchManagerSettings Settings = null!;
    public bool autoEnabledOnStart;

    private Routine? delayActivationCoroutine;

    /// <summary>Made on first use from the handler's settings; it and its listeners outlive the handler.</summary>
    public static TouchManager TOUCH_MANAGER =>
        touchManager ??= new TouchManager(
            INSTANCE?.Settings
                ?? throw new InvalidOperationException("No scene holds a TouchInputHandler with settings.")
        );

    public bool IsInputActive { get; private set; }

    public bool PlayerControllerReady => true;

    public static void SetCursorMode(CursorMode mode)
    {
        if (USE_CURSOR_MODE)
            Input.CursorLocked = mode == CursorMode.NAV3D;
    }

    public void SetActive(bool value)
    {
        StopDelayedActivation();
        IsInputActive = value;
    }

    public void SetActiveWithDelay(bool value, float delay)
    {
        StopDelayedActivation();
        delayActivationCoroutine = this.Delay(delay, () => SetActive(value));
    }

    public virtual void Initialise() => SetActive(true);

    public virtual void ResetControls() { }

    protected override void OnCreated()
    {
        if (INSTANCE.IsAlive())
            Destroy(INSTANCE.SceneObject);
        INSTANCE = this;
        if (autoEnabledOnStart)
            SetActive(true);
    }

    protected override void OnEnabled() => Input.Polled += OnInputPolled;

    protected override void OnDisabled() => Input.Polled -= OnInputPolled;

    /// <summary>The per-frame update. It comes before the physics steps, so a flipper moves in the frame of its press.</summary>
    protected virtual void OnInputPolled()
    {
        // A replaced handler lives until the end of the frame, and must not process the touches a second time.
        if (!IsInputActive || INSTANCE != this || touchManager is null)
            return;

        // Otherwise a window that has grown would ignore the touches in its new part.
        touchManager.RefitZone();
        touchManager.UpdateTouch();
    }

    private void StopDelayedActivation()
    {
        if (delayActivationCoroutine is not null)
            StopRoutine(delayActivationCoroutine);
        delayActivationCoroutine = null;
    }
}
