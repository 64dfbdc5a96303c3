/*
 * UpdateTouch reads the frame's touches and handles them one by one or as a pinch or turn,
 * depending on their count and the settings. A single touch goes through Track, Follow and
 * Release, which hand its finger to Down, Held and Up, where the listeners are called. It must run
 * once a frame, because hold times and the swipe timer advance by the frame time at each call.
 */
namespace QuillonTools.TouchInput;

/// <summary>Turns the platform's raw touches into tracked fingers and events.</summary>
public partial class TouchManager
{
    public TouchManagerSettings settings;

    private readonly Vector2[] previousPos;
    /// <summary>
    /// Indexed by finger id, like the other two arrays; null while that finger is not tracked.
    /// </summary>
    private readonly FingerTouch?[] currentFinger;

    // One record a finger, reused by its next touch: no listener keeps a finger past the touch's end.
    private readonly FingerTouch[] fingerRecords;
    /// <summary>
    /// Kept in fractions of the screen, so that RefitZone can work out the pixels again after a
    /// change of size.
    /// </summary>
    private Rect zone;

    public TouchManager(TouchManagerSettings settings)
    {
        this.settings = settings;
        SetRectZone(settings.touchRectArea);
        previousPos = new Vector2[settings.MaxSimultaneousTouch];
        currentFinger = new FingerTouch?[settings.MaxSimultaneousTouch];
        fingerRecords = new FingerTouch[settings.MaxSimultaneousTouch];
        for (var i = 0; i < fingerRecords.Length; i++)
            fingerRecords[i] = new FingerTouch();
    }

    /// <summary>The zone in pixels, for the size that the screen had when the zone was set.</summary>
    public Rect InputRect { get; private set; }

    public TouchState CurrentTouchState { get; private set; }

    public static bool IsPointerOverSceneObject() => EventSystem.Current?.IsPointerOverUI() == true || IsOverUI(0);

    /// <summary>Sets the zone, in fractions of the screen.</summary>
    public void SetRectZone(Rect rectZone)
    {
        zone = rectZone;
        InputRect = new Rect(
            rectZone.X * Screen.Width,
            rectZone.Y * Screen.Height,
            rectZone.Width * Screen.Width,
            rectZone.Height * Screen.Height
        );
    }

    public bool IsTouchInRectZone(Vector2 pos) =>
        !settings.useRectZone || InputRect.Contains(pos) != settings.touchZoneInverse;

    /// <summary>Processes this frame's touches.</summary>
    public void UpdateTouch()
    {
        // DOUBLE holds until a finger is released or UpdateTwoFingers sees at most one touch, so a
        // pinch that loses a finger does not turn into a single touch within that frame.
        if (CurrentTouchState != TouchState.DOUBLE)
        {
            CurrentTouchState = Input.TouchCount switch
            {
                0 => TouchState.NONE,
                1 => TouchState.SINGLE,
                _ => TouchState.DOUBLE,
            };
        }

        // Comes before the touches, so a swipe cancelled here stays unreported even if its finger
        // is released in this frame.
        UpdateSwipeTimer();
        if (CurrentTouchState == TouchState.SINGLE || settings.overrideDoubleTouchMode)
            UpdateSingleFingers();
        else if (CurrentTouchState == TouchState.DOUBLE)
            UpdateTwoFingers();
    }

    /// <summary>Sets the zone again, for the size that the screen has now.</summary>
    internal void RefitZone() => SetRectZone(zone);

    private static bool IsOverUI(int fingerId) => EventSystem.Current?.IsPointerOverUI(fingerId) == true;

    private void UpdateSingleFingers()
    {
        // The arrays keep the size they were made with, so lowering the setting later takes effect
        // but raising it cannot run past them.
        var count = Math.Min(Input.TouchCount, Math.Min(currentFinger.Length, settings.MaxSimultaneousTouch));
        for (var i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            // An id can exceed the loop index: with room for one finger, a second finger with id 1
            // can come first in the list once finger 0 has lifted.
            if (touch.FingerId >= currentFinger.Length)
                continue;
            // Ended touches pass wherever they are, so a finger tracked inside the zone and lifted
            // outside it still gets its Up.
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled) && !IsTouchInRectZone(touch.Position))
                return;

            if (touch.Phase == TouchPhase.Began)
                Down(Track(touch));
            else if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary)
                Follow(touch);
            else if (touch.Phase == TouchPhase.Ended)
                Release(touch.FingerId);
            // Stored after the handling, so Follow finds the last position here: x going from 100
            // to 130 gives a delta of 30.
            previousPos[touch.FingerId] = touch.Position;
        }
    }

    private FingerTouch Track(Touch touch)
    {
        var finger = fingerRecords[touch.FingerId];
        finger.id = touch.FingerId;
        finger.start = finger.current = finger.previous = touch.Position;
        finger.holdDuration = 0;
        finger.isOverUI = IsOverUI(touch.FingerId);
        return currentFinger[touch.FingerId] = finger;
    }

    private void Follow(Touch touch)
    {
        // A finger may first be seen while moving, for example when it slides into the zone. It
        // then gets its Down before its first Held.
        var isLate = currentFinger[touch.FingerId] is null;
        var finger = currentFinger[touch.FingerId] ?? Track(touch);
        finger.current = touch.Position;
        finger.previous = previousPos[finger.id];
        finger.isOverUI = IsOverUI(finger.id);
        finger.holdDuration += Time.Delta;
        if (isLate)
            Down(finger);
        Held(finger);
    }

    private void Release(int fingerId)
    {
        if (currentFinger[fingerId] is { } finger)
            Up(finger);
        CurrentTouchState = TouchState.NONE;
        currentFinger[fingerId] = null;
    }

    private void UpdateTwoFingers()
    {
        if (settings.useTwoFingerTouch)
        {
            PinchDetector.CalculatePinch();
            if (PinchDetector.pinchDistanceDelta != 0)
                OnPinchHeld?.Invoke(PinchDetector.pinchDistanceDelta);
            if (PinchDetector.turnAngleDelta != 0)
                OnTurnHeld?.Invoke(PinchDetector.turnAngleDelta);
        }
        if (Input.TouchCount <= 1)
            CurrentTouchState = TouchState.NONE;
    }
}
