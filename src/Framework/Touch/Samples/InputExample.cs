/*
 * Keeps one panel for each finger id, made at the down, rewritten at each hold and destroyed at
 * the release, while taps and swipes leave no state behind.
 */
namespace QuillonTools.TouchInput;

/// <summary>A sample: shows a panel of figures for each finger, flashes at a tap and logs swipes.</summary>
public class InputExample : BaseTouchInput
{
    private const float TAP_DISPLAY_DURATION = 0.1f;

    [Serialized, Required]
    private SceneObject _panelTemplate = null!;

    [Serialized, Required]
    private Transform _container = null!;

    [Serialized, Required]
    private SceneObject _tapDisplayTemplate = null!;

    private readonly Dictionary<int, SceneObject> _panels = [];

    protected override void OnDown(FingerTouch finger)
    {
        // A cancelled touch raises no release, so its panel can still be here when the id returns;
        // overwriting the entry would leave that panel on screen.
        OnUp(finger);
        _panels[finger.id] = Instantiate(_panelTemplate, _container);
        OnHeld(finger);
    }

    protected override void OnHeld(FingerTouch finger)
    {
        if (!_panels.TryGetValue(finger.id, out var panel))
            return;

        // The order must match that of the labels in the panel template. Zip stops at the shorter
        // list, so a fifth label would keep its text.
        string[] figures =
        [
            $"{finger.id}",
            $"{finger.isOverUI}",
            $"{finger.diff.Length():0.00}",
            $"{finger.holdDuration:0.00}",
        ];
        foreach (var (label, figure) in panel.GetComponentsInChildren<Label>().Zip(figures))
            label.Text = figure;
    }

    protected override void OnUp(FingerTouch finger)
    {
        if (_panels.Remove(finger.id, out var panel))
            Destroy(panel);
    }

    protected override void OnTap(FingerTouch finger) =>
        Destroy(Instantiate(_tapDisplayTemplate, Transform), TAP_DISPLAY_DURATION);

    protected override void OnSwipe(SwipeInfo swipe) =>
        EngineLog.Info(
            $"Swipe Detected! Direction : {swipe.direction}, Angle : {swipe.angle}, Length : {swipe.length}"
        );
}
