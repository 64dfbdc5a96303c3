/*
 * Places the debug overlay over a meadow and works it through clicks as a user would, naming a
 * moment after each change. Stage sets the host and the window that the other methods share. The
 * four parts run in a fixed order, as each starts from the state in which the last left the
 * overlay.
 */
using QuillonTools.MobileDebugger;

namespace Playtest;

/// <summary>
/// The debug overlay: closed, each of its tabs, every kind of row, the colour picker and the hand cursor. The rows of a
/// counter and a list of choices come from <see cref="FrameRateDial"/>, as the overlay's own subscribers have neither.
/// </summary>
public sealed class DebugShots : IShotSet
{
    private const string StayingOverlay = """
        extends: debug/overlay
        components: { MobileDebuggerGUI: { stayInGame: true }, EventSystem: , PointerInputModule: }
        """;

    private HeadlessHost _host = null!;
    private MobileDebuggerGUI _window = null!;

    public string Name => "debug";

    public IEnumerable<string> Stage(HeadlessHost host)
    {
        _host = host;
        Showcase.Arrange([MeadowShots.Template]);
        ContentLibrary.AddText("playtest/overlay", StayingOverlay);
        _window = Showcase.Place("playtest/overlay").GetComponent<MobileDebuggerGUI>();
        // The dial is created here and must be given the overlay's own frame rate display.
        new SceneObject(nameof(FrameRateDial)).AddComponent<FrameRateDial>().Display =
            _window.FindComponentInChildren<FrameRateDisplay>()!;
        // Concat is lazy, so no part touches the overlay before the pictures of the one before it
        // are taken.
        return Closed().Concat(Inspector()).Concat(Picker()).Concat(OtherTabs());
    }

    /// <summary>
    /// The hand is active for this part alone, and the pointer stays down while the picture is
    /// taken. It is released and one step run before the hand goes, so that later clicks start with
    /// the pointer up.
    /// </summary>
    private IEnumerable<string> Closed()
    {
        _window.FindComponentInChildren<UAHand>()!.Active = true;
        _host.Run(1f);
        InputFeed.PointerDown(Screen.Size / 2);
        _host.Run(0.3f);
        yield return "debug-closed";
        InputFeed.PointerUp();
        _host.Step();
        _window.FindComponentInChildren<UAHand>()!.Active = false;
    }

    private IEnumerable<string> Inspector()
    {
        Click("Toggle");
        Unfold(nameof(UAHand), nameof(FrameRateDial));
        yield return "debug-inspector";

        Click("Dropdown");
        yield return "debug-dropdown";

        // Picks an entry of the list that the last picture shows open.
        Click("FrameTime");
        _window.Show();
        _host.Step();
        // Other groups than before, since Unfold toggles and would close one that is already open.
        Unfold(nameof(Dummy), nameof(Dummy2), "LevelCheats");
        yield return "debug-rows";
    }

    private IEnumerable<string> Picker()
    {
        Click("Open");
        // Held for three steps at a point just inside the picker's corner, so that the picture
        // shows a colour being chosen.
        InputFeed.PointerDown(_window.ColorPicker.Rect().Min + new Vector2(20, 30));
        _host.Step(3);
        InputFeed.PointerUp();
        _host.Step();
        yield return "debug-picker";
        Click("Validate");
    }

    private IEnumerable<string> OtherTabs()
    {
        // Handed straight to the console, since a real error would fail the run.
        _window.Logs.HandleLog(
            "A ball was stuck behind the left bumper for 3 seconds, and was removed.",
            "",
            LogType.Warning
        );
        _window.Logs.HandleLog("The save could not be written: the disk is full.", "", LogType.Error);
        _window.Logs.HandleLog(
            "InvalidOperationException: The level has no victory path.",
            "   at LevelController.End()\n   at Enemy.OnDisabled()",
            LogType.Exception
        );
        Click("Logs Tab");
        yield return "debug-logs";

        // Pressed while the log tab is open, to show the same three entries filtered.
        Click("Errors");
        yield return "debug-logs-filtered";

        Click("Infos Tab");
        yield return "debug-infos";
    }

    private void Unfold(params string[] types)
    {
        // The "<" that follows a type's name in the title marks where the name ends: "Dummy<" does
        // not match "Dummy2<". A name that matches no group is passed over silently.
        foreach (var group in _window.GetComponentsInChildren<Minion>())
            if (types.Any(type => group.Title.Text.Contains(type + "<")))
                group.ToggleFold();
        _host.Step(40);
    }

    private void Click(string name)
    {
        // The name must match exactly, and First throws if no control has it. Where several share
        // it, the first found is clicked. The 40 steps let the overlay respond before the caller
        // goes on.
        InputFeed.Click(_window.GetComponentsInChildren<Selectable>().First(control => control.Name == name));
        _host.Step(40);
    }
}
