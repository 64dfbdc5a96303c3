/*
 * Moves and turns its own transform in answer to the touch callbacks of its base class: a held
 * finger pans, a swipe adds one step of rotation, and presses, releases and taps do nothing.
 */
using QuillonTools.TouchInput;

/// <summary>A free camera for recording videos: dragging pans it, and a swipe turns it by a step.</summary>
public sealed class UACam : BaseTouchInput
{
    public Camera? cam;
    public float panSensitivity = 1;
    public float rotateSensitivity = 1;

    /// <summary>In degrees.</summary>
    public float rotatestep = 10;

    protected override void OnDown(FingerTouch finger) { }

    /// <summary>
    /// The way is subtracted, so the camera moves against the finger and the scene seems to be
    /// dragged along with it.
    /// </summary>
    protected override void OnHeld(FingerTouch finger) =>
        Transform.Position -=
            Time.Delta * panSensitivity * (Transform.Up * finger.delta.Y + Transform.Right * finger.delta.X);

    protected override void OnUp(FingerTouch finger) { }

    protected override void OnTap(FingerTouch finger) { }

    protected override void OnSwipe(SwipeInfo swipe)
    {
        // Vertical swipes turn about X and horizontal ones about Y: with a step of 10, UP adds 10
        // to X and LEFT takes 10 from Y.
        var axis = swipe.direction is Direction.UP or Direction.DOWN ? Vector3.UnitX : Vector3.UnitY;
        Transform.LocalEuler += axis * (swipe.direction is Direction.UP or Direction.RIGHT ? rotatestep : -rotatestep);
    }

    protected override void OnFrame()
    {
        SceneObject.Tag = Camera.MainTag;
        EngineLog.Info(PinchDetector.pinchDistance);
    }
}
