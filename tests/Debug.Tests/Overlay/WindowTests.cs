/*
 * Checks the overlay window as a user meets it: opening and closing, frozen time, tabs, folded
 * groups, focus on one row and its layout. Most tests place the overlay through the base class and
 * then either click its controls or call the window directly, and read the state back from its
 * components. Opening the window sets the global Time.Scale to 0 unless FreezeTime is off, so
 * several tests follow that value through a chain of calls whose order matters.
 */
namespace DebugTests;

public sealed class WindowTests : OverlayTest
{
    [Fact]
    public void Shipped_overlay_is_never_seen_and_removes_itself()
    {
        // Placed without the stayInGame that PlaceOverlay sets, so it is gone after one step. Its
        // items are gathered before that step, while they still exist.
        var overlay = Place("debug/overlay");
        var contents = new CanvasContents();
        contents.Gather(overlay.Transform);
        Assert.All(contents.Items, item => Assert.Equal(0, item.Tint.W));

        Host.Step();

        Assert.False(overlay.IsAlive());
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Shipped_overlay_inspects_its_window_cheats_hand_and_examples_but_not_its_frame_rate()
    {
        // Without keepSubscribers, PlaceOverlay would clear the objects that are to be listed
        // here.
        PlaceOverlay(keepSubscribers: true);

        Click("Toggle");

        Assert.Equal(
            ["Dummy", "Dummy2", "LevelCheats", "QuillonTools.MobileDebugger.MobileDebuggerGUI", "UAHand"],
            Window
                .GetComponentsInChildren<Minion>()
                .Select(group => group.Title.Text.Split("<b>")[1].Split("</b>")[0])
                .Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void Hiding_restores_only_a_time_scale_that_showing_saved()
    {
        PlaceOverlay();
        Time.Scale = 0.5f;
        Window.Hide();
        Assert.Equal(0.5f, Time.Scale);

        Window.Show();
        // The scale is already 0 at this second Show. If it were saved again, the Hide below would
        // restore 0 instead of 0.5.
        Window.Show();
        Assert.Equal(0, Time.Scale);
        Window.Hide();
        Assert.Equal(0.5f, Time.Scale);

        Time.Scale = 2;
        // The window is hidden already, so this call must leave 2 alone and not bring back the 0.5
        // saved earlier.
        Window.Hide();
        Window.Settings.FreezeTime = false;
        Window.Toggle();
        Assert.Equal(2, Time.Scale);
        Window.Toggle();
        Assert.Equal(2, Time.Scale);
    }

    [Fact]
    public void Hidden_button_still_opens_the_window()
    {
        PlaceOverlay();
        Assert.Equal("Mobile Debugger", Window.CloseButtonText.Text);
        // Hiding the button empties its text and sets its image's alpha to 0, but it must still
        // take the click below.
        Window.ToggleHideButton();
        Window.ToggleHideFPS();
        Window.Hide();
        Assert.Equal(
            ("", 0f, false),
            (Window.CloseButtonText.Text, Window.CloseButtonImage.Alpha, Window.FPS.ActiveSelf)
        );

        Click("Toggle");

        Assert.Equal(("Close", true), (Window.CloseButtonText.Text, Window.Background.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Reopening_gives_each_object_one_folded_group_which_follows_the_size()
    {
        Inspect<RowTests.Fields>();

        // Inspect left the window open with the group unfolded, so the first click closes it and
        // the second opens it again. A group kept from before would make two, and one still
        // unfolded would have rows.
        Click("Toggle");
        Click("Toggle");
        var group = Assert.Single(Window.GetComponentsInChildren<Minion>());
        Assert.Empty(group.GetComponentsInChildren<Agent>());
        Assert.Contains("DebugTests.RowTests+Fields", group.Title.Text);

        Part<Slider>(Window, "Size").Value = 0.75f;
        Assert.Equal(
            (new Vector2(300, 150), "<size=24><b>Fields</b></size>"),
            (group.FieldLayout.CellSize, group.Title.Text)
        );
    }

    [Fact]
    public void Focused_row_stays_on_screen_while_the_game_runs()
    {
        Inspect<RowTests.Fields>();
        var row = Row("Speed");

        Window.Focus(row.Self);
        // Toggling closes the window, so time runs again at 1, yet the focused row stays active,
        // centred across the screen at a quarter of its height.
        Window.Toggle();
        Host.Step();
        Assert.Equal((1f, true), (Time.Scale, row.IsActiveAndEnabled));
        Assert.Equal(0, Vector2.Distance(new(Screen.Width / 2, Screen.Height / 4), row.Self.ScreenRect.Center), 0.01);

        // Ending the focus brings back frozen time, and the row that was focused is destroyed.
        Window.UnFocus();
        Host.Step();
        Assert.Equal((0f, false), (Time.Scale, row.IsAlive()));
    }

    [Fact]
    public void Information_tab_has_eleven_lines_however_often_it_is_opened()
    {
        PlaceOverlay();
        Click("Toggle");
        Click("Infos Tab");
        Click("Logs Tab");
        // Opening the tab a second time would show 22 lines if the first ones were kept.
        Click("Infos Tab");

        var lines = Window.GetComponentsInChildren<InfoGroupUI>();
        Assert.Equal(11, lines.Length);
        Assert.Equal(("ProductName", "Tiltwood"), (lines[0].InfoNameText.Text, lines[0].InfoValueText.Text));
        Assert.False(Window.SendButton.ActiveSelf || Window.LogsPanel.ActiveSelf);
    }

    [Fact]
    public void Fitter_sums_the_heights_of_active_children()
    {
        // The height is 10 + 40 = 50: the inactive 20 is left out and Plain, which has no rect,
        // adds nothing. The width stays 5.
        var fitter = Spawn<Fitter>(
            """
            rect: { size: 5 }
            components: { Fitter: { self: . } }
            place: [{ rect: { size: 10 } }, { rect: { size: 20 }, active: false }, { rect: { size: 40 } }, { name: Plain }]
            """
        );
        Host.Step();

        Assert.Equal(new Vector2(5, 50), fitter.Self.Size);
    }
}
