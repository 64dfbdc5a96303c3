namespace Kiln;

/// <summary>Feeds the fingers and the mouse to the <see cref="EventSystem"/> on its object.</summary>
[Requires<EventSystem>]
public sealed class PointerInputModule : Component
{
    /// <summary>Frames between looks under a resting mouse, in case a control came or went there.</summary>
    private const int HoverInterval = 15;

    // The finger of the keys has no tracker, which is why it is never over the UI.
    private readonly PointerTracker[] _trackers =
    [
        .. Input.Fingers[..Input.PointerCount].Select(finger => new PointerTracker(finger)),
    ];

    private Transform? _hovered;
    private bool _mouseSeen;

    internal bool IsOverUI(int fingerId)
    {
        foreach (var tracker in _trackers)
            if (tracker.IdOverUI == fingerId)
                return true;
        return false;
    }

    internal void Process(EventSystem events)
    {
        foreach (var tracker in _trackers)
            tracker.Process(events);

        var moved = Input.Mouse.Delta != Vector2.Zero || Input.Mouse.Phase is not null;
        _mouseSeen |= moved;
        if (!moved && Input.Wheel == Vector2.Zero && !(_mouseSeen && Time.FrameCount % HoverInterval == 0))
            return;
        var hit = EventSystem.HitTest(Input.MousePosition)?.Transform;
        Hover(Handlers.Find<IPointerHoverHandler>(hit));
        if (Input.Wheel != Vector2.Zero)
        {
            var wheel = new PointerEvent(EventSystem.MouseId, Input.MousePosition, Input.Wheel);
            Handlers.Send(
                Handlers.Find<IScrollHandler>(hit),
                wheel,
                static (IScrollHandler handler, PointerEvent e) => handler.OnScroll(e)
            );
        }
    }

    private void Hover(Transform? target)
    {
        if (target != _hovered)
            Tell(_hovered, false);
        Tell(_hovered = target, true);

        static void Tell(Transform? target, bool isOver) =>
            Handlers.Send(
                target,
                isOver,
                static (IPointerHoverHandler handler, bool over) => handler.OnPointerHover(over)
            );
    }
}
