namespace Kiln;

/// <summary>Routes fingers to the UI, through the <see cref="PointerInputModule"/> beside it.</summary>
public sealed class EventSystem : Component
{
    public const int MouseId = -1;

    private static readonly List<EventSystem> Systems = [];
    private static readonly List<Canvas> Screens = [];
    private static readonly CanvasContents Contents = new();

    private PointerInputModule? _module;
    private Selectable? _selected;

    /// <summary>The one that has been enabled the longest.</summary>
    public static EventSystem? Current => Systems.Count > 0 ? Systems[0] : null;

    public PointerInputModule? InputModule =>
        _module.IsAlive() ? _module : _module = FindComponent<PointerInputModule>();

    /// <summary>The control that was pressed last.</summary>
    public Selectable? Selected
    {
        get => _selected;
        set
        {
            var before = _selected;
            _selected = value is { IsInteractable: true } ? value : null;
            if (before == _selected)
                return;
            before?.OnSelectionChanged(false);
            _selected?.OnSelectionChanged(true);
        }
    }

    /// <summary>The frontmost graphic on which a finger at this screen point would land.</summary>
    public static Graphic? HitTest(Vector2 screenPoint)
    {
        if (!new Rect(0, 0, Screen.Width, Screen.Height).Contains(screenPoint))
            return null;
        Canvas.GatherScreens(Screens);
        for (var i = Screens.Count - 1; i >= 0; i--)
            if (HitTest(Screens[i], screenPoint) is { } hit)
                return hit;
        for (var i = Canvas.Shown.Count - 1; i >= 0; i--)
            if (
                Canvas.Shown[i] is { InWorld: true, TakesTouches: true, IsRoot: true, ViewingCamera: not null } canvas
                && HitTest(canvas, screenPoint) is { } hit
            )
                return hit;
        return null;
    }

    /// <summary>
    /// Whether a finger of this frame is on the UI, the frame of its release included. Without a finger id it asks about
    /// the mouse, which does not count while the keys alone are playing.
    /// </summary>
    public bool IsPointerOverUI(int fingerId = MouseId)
    {
        if (fingerId != MouseId)
            return InputModule?.IsOverUI(fingerId) == true;
        return (Input.Keys.Phase is null || Input.Mouse.Phase is not null) && HitTest(Input.MousePosition) is not null;
    }

    internal static void Process()
    {
        if (Current is not { InputModule: { Enabled: true } module } events)
            return;
        if (Input.TouchCount > 0)
            Layout.Flush();
        module.Process(events);
        if (Input.Keystrokes.Count > 0)
            (events.Selected as InputField)?.Receive(Input.Keystrokes);
    }

    protected override void OnEnabled() => Systems.Add(this);

    protected override void OnDisabled()
    {
        Systems.Remove(this);
        Selected = null;
    }

    private static Graphic? HitTest(Canvas canvas, Vector2 screenPoint)
    {
        if (!canvas.TakesTouches || canvas.ViewingCamera is { IsActiveAndEnabled: false })
            return null;
        Contents.Gather(canvas.Transform);
        return Contents.HitTest(canvas.Projection, screenPoint);
    }
}
