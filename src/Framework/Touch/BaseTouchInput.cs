/*
 * Passes five of the touch manager's events to abstract handlers, which a subclass fills in.
 */
namespace QuillonTools.TouchInput;

/// <summary>Base of components that follow the shared touch manager while they are enabled.</summary>
public abstract class BaseTouchInput : SceneBehaviour
{
    protected override void OnEnabled()
    {
        // The first read creates the manager and throws if no TouchInputHandler has registered
        // itself by then.
        var touches = TouchInputHandler.TOUCH_MANAGER;
        touches.OnTouchDown += OnDown;
        touches.OnTouchUp += OnUp;
        touches.OnTap += OnTap;
        touches.OnTouchHeld += OnHeld;
        touches.onSwipe += OnSwipe;
    }

    protected override void OnDisabled()
    {
        // The manager outlives this component, so a handler left in its lists would still be
        // called after the disabling.
        var touches = TouchInputHandler.TOUCH_MANAGER;
        touches.OnTouchDown -= OnDown;
        touches.OnTouchUp -= OnUp;
        touches.OnTap -= OnTap;
        touches.OnTouchHeld -= OnHeld;
        touches.onSwipe -= OnSwipe;
    }

    protected abstract void OnDown(FingerTouch finger);

    protected abstract void OnHeld(FingerTouch finger);

    protected abstract void OnUp(FingerTouch finger);

    protected abstract void OnTap(FingerTouch finger);

    protected abstract void OnSwipe(SwipeInfo swipe);
}
