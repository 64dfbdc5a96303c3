/*
 * Turns one finger's phase in each frame into press, drag, release and click calls on the UI
 * elements under it. A press picks two targets from the hit, the pressable and the draggable, and
 * later frames work on those wherever the finger goes. A drag on a different element takes the
 * press over, which rules out a click. Process is meant to run once a frame, since the targets and
 * the drag state carry over between calls.
 */
namespace Kiln;

/// <summary>Follows one finger over the UI from its press to its release.</summary>
internal sealed class PointerTracker(Finger finger)
{
    /// <summary>The part of the screen's height that a finger travels before it drags.</summary>
    private const float DragThreshold = 0.012f;

    private Transform? _pressed;
    private Transform? _draggable;
    private Vector2 _pressedAt;
    private bool _isDragging;

    /// <summary>The finger id of the touch that is over the UI in this frame, or -1.</summary>
    public int IdOverUI { get; private set; } = -1;

    public void Process(EventSystem events)
    {
        var hit = finger.Phase is null ? null : EventSystem.HitTest(finger.Position)?.Transform;
        IdOverUI = hit is null ? -1 : finger.Id;
        var pointer = new PointerEvent(finger.Id, finger.Position, finger.Delta);
        switch (finger.Phase)
        {
            case TouchPhase.Began:
                (_pressed, _draggable) = (Handlers.FindPressable(hit), Handlers.Find<IDragHandler>(hit));
                (_pressedAt, _isDragging) = (finger.Position, false);
                // A press on nothing pressable sets the selection to null.
                events.Selected = _pressed?.FindComponent<Selectable>();
                Handlers.Send(
                    _pressed,
                    pointer,
                    static (IPointerDownHandler handler, PointerEvent e) => handler.OnPointerDown(e)
                );
                break;
            case TouchPhase.Moved:
                Drag(pointer);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled:
                // The release can carry movement of its own, which may start a drag here and so
                // cancel the click.
                if (finger.Delta != Vector2.Zero)
                    Drag(pointer);
                var completed = finger is { Phase: TouchPhase.Ended, Interrupted: false };
                // Worked out before Lift, which clears _pressed. A drag that took the press over
                // has left it null, so nothing is clicked.
                var clicked = completed && Handlers.FindPressable(hit) == _pressed ? _pressed : null;
                Lift(pointer);
                Handlers.Send(
                    clicked,
                    pointer,
                    static (IPointerClickHandler handler, PointerEvent e) => handler.OnPointerClick(e)
                );
                if (_isDragging)
                    Handlers.Send(
                        _draggable,
                        pointer,
                        static (IDragHandler handler, PointerEvent e) => handler.OnDragEnd(e)
                    );
                (_draggable, _isDragging) = (null, false);
                break;
        }
    }

    private void Drag(PointerEvent pointer)
    {
        if (_draggable is null)
            return;
        // An element that is both pressed and draggable, such as a slider, drags from the first
        // movement, keeps its press and can still be clicked.
        if (_draggable != _pressed && !_isDragging)
        {
            // On a screen 1000 pixels high the finger must be 12 pixels from where it landed.
            if (Vector2.Distance(pointer.Position, _pressedAt) < DragThreshold * Screen.Height)
                return;
            Lift(pointer);
        }
        _isDragging = true;
        Handlers.Send(_draggable, pointer, static (IDragHandler handler, PointerEvent e) => handler.OnDrag(e));
    }

    private void Lift(PointerEvent pointer)
    {
        Handlers.Send(_pressed, pointer, static (IPointerUpHandler handler, PointerEvent e) => handler.OnPointerUp(e));
        // Cleared so that the release after a takeover does not send a second OnPointerUp.
        _pressed = null;
    }
}
