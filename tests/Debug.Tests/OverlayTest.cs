namespace DebugTests;

/// <summary>Base of tests that work the game's own overlay with a finger, as a developer would.</summary>
public abstract class OverlayTest : EngineTest
{
    protected OverlayTest() => UseGameContent();

    protected MobileDebuggerGUI Window { get; private set; } = null!;

    protected static T Part<T>(Component root, string name)
        where T : Component => root.GetComponentsInChildren<T>().First(part => part.Name == name);

    /// <summary>Places the overlay, switched on, with no subscriber left unless asked to keep them.</summary>
    protected void PlaceOverlay(string fields = "", bool keepSubscribers = false)
    {
        Window = Spawn<MobileDebuggerGUI>(
            $$"""
            extends: debug/overlay
            components: { EventSystem: , PointerInputModule: , MobileDebuggerGUI: { stayInGame: true, {{fields}} } }
            """
        );
        Host.Step();
        if (!keepSubscribers)
            MobileDebugger.Clear();
    }

    /// <summary>Opens the overlay on one new object, with its group unfolded.</summary>
    protected T Inspect<T>(Action<T>? prepare = null)
        where T : SceneBehaviour, new()
    {
        PlaceOverlay();
        var subject = new SceneObject("Subject").AddComponent<T>();
        prepare?.Invoke(subject);
        MobileDebugger.Subscribe(subject);
        Click("Toggle");
        Click("Header");
        return subject;
    }

    protected Agent Row(string field) => Window.GetComponentsInChildren<Agent>().Single(row => row.Field == field);

    protected void Click(string control, Component? within = null)
    {
        InputFeed.Click(Part<Selectable>(within ?? Window, control));
        Host.Step(4);
    }

    protected void Drag(params Vector2[] points)
    {
        InputFeed.PointerDown(points[0]);
        foreach (var point in points)
        {
            InputFeed.PointerMove(point);
            Host.Step();
        }
        InputFeed.PointerUp();
        Host.Step(2);
    }

    /// <summary>Replaces the text of the first input at or under an element.</summary>
    protected void Type(Component element, string text, bool submit = true)
    {
        var input = element.FindComponentInChildren<InputField>()!;
        InputFeed.Click(input);
        Host.Step(2);
        InputFeed.Type(EditKey.End);
        foreach (var _ in input.Text)
            InputFeed.Type(EditKey.Backspace);
        InputFeed.Type(text);
        if (submit)
            InputFeed.Type(EditKey.Enter);
        Host.Step(3);
    }
}
