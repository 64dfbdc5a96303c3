/*
 * Drives the controls of a placed widget screen through simulated pointer, key and wheel input and
 * checks what they report. InputFeed calls queue input that takes effect as Host steps, so the
 * Click and Drag helpers step frames themselves, while tests that need a finger held down call
 * InputFeed directly. Controls are found by path under the one screen, which is placed afresh for
 * each test.
 */
namespace Kiln.Tests;

public sealed class ControlTests : EngineTest
{
    private readonly SceneObject _screen;

    public ControlTests()
    {
        UseGameContent();
        _screen = Place("showcase/widgets");
        Host.Step();
    }

    [Fact]
    public void Button_clicks_only_for_a_finger_that_lands_and_lifts_on_it_while_it_is_usable()
    {
        var button = Find<Button>("Controls/Button");
        var middle = button.RectTransform.ScreenRect.Center;
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);

        Click(button);
        Assert.Equal(1, clicks);
        // One drag leaves the button before lifting and the next lands outside and lifts on it;
        // neither may count as a click.
        Drag(middle, Vector2.One);
        Drag(Vector2.One, middle);
        InputFeed.PointerDown(middle);
        Host.Step();
        Assert.True(button.IsPressed);
        // Dropping all input while the button is pressed ends the press without a click, so the
        // count stays at 1.
        InputFeed.ReleaseAll();
        Host.Step();
        // The group sits on the screen's root, so the button is disabled through an ancestor and
        // not by its own setting.
        _screen.AddComponent<CanvasGroup>().Interactable = false;
        Click(button);
        Assert.Equal((1, false), (clicks, button.IsPressed));
    }

    [Fact]
    public void Mouse_is_over_the_UI_until_its_release_frame_ends_and_the_keys_never_are()
    {
        var events = EventSystem.Current!;
        var seen = new List<bool>();
        // Polled runs once a frame, so seen gets one entry per step: press, release, the frame
        // after, and the key.
        Input.Polled += () => seen.Add(events.IsPointerOverUI(0));
        InputFeed.Click(Screen.Size / 2);
        Host.Step(3);
        InputFeed.KeyDown();
        Host.Step();
        Assert.Equal([true, true, false, false], seen);
        Assert.False(events.IsPointerOverUI());
    }

    [Fact]
    public void Toggle_and_slider_follow_the_finger_and_report_each_change_once()
    {
        var (toggle, slider) = (Find<Toggle>("Controls/Toggle"), Find<Slider>("Slider"));
        var heard = new List<object>();
        toggle.ValueChanged.AddListener(value => heard.Add(value));
        slider.ValueChanged.AddListener(value => heard.Add(value));
        slider.WholeNumbers = true;

        Click(toggle);
        // The click has already turned the toggle off, so this assignment changes nothing and must
        // not be heard.
        toggle.IsOn = false;
        // Landing on the middle gives 5 and the move far past the end is held at 10; the release
        // adds no report.
        Drag(slider.RectTransform.ScreenRect.Center, new Vector2(9000, 0));
        Assert.Equal([false, 5f, 10f], heard);
        Assert.False(toggle.OnObject!.ActiveSelf);
        Assert.Equal((1, 1), (slider.Fill!.FillAmount, slider.Handle!.AnchorMin.X));
    }

    [Fact]
    public void Dropdown_picks_from_a_list_that_lies_over_everything_and_closes_on_a_click_beside_it()
    {
        var dropdown = Find<Dropdown>("Entries/Dropdown");
        Click(dropdown);
        Click(SceneObject.Find("Electric")!.Transform);
        Assert.Equal((2, "Electric", false), (dropdown.Value, dropdown.Caption!.Text, dropdown.IsOpen));

        Click(dropdown);
        Assert.True(dropdown.IsOpen);
        // This click only closes the list: the toggle below it stays on.
        Click(Find<Toggle>("Controls/Toggle"));
        Assert.Equal((false, true), (dropdown.IsOpen, Find<Toggle>("Controls/Toggle").IsOn));
    }

    [Fact]
    public void Field_is_edited_at_its_caret_and_keeps_the_keys_from_playing()
    {
        var field = Find<InputField>("Entries/Field");
        var heard = new List<string>();
        field.Selected.AddListener(text => heard.Add("selected " + text));
        field.Submitted.AddListener(text => heard.Add("submitted " + text));
        field.Deselected.AddListener(text => heard.Add("deselected " + text));
        field.MaxLength = 8;

        Click(field);
        InputFeed.KeyDown();
        InputFeed.Type(EditKey.Backspace);
        InputFeed.Type(EditKey.Home);
        InputFeed.Type(EditKey.Delete);
        // Backspace and Delete have cut Tilt to "il" with the caret in front. The limit of 8
        // leaves room for six more characters, which makes "<b>abcil"; all eight count in the
        // label, so the tag is shown as text.
        InputFeed.Type("<b>abcdef");
        InputFeed.Type(EditKey.Enter);
        // Enter has already ended the editing, so these letters go nowhere.
        InputFeed.Type("late");
        Host.Step();
        Assert.Equal(["selected Tilt", "submitted <b>abcil", "deselected <b>abcil"], heard);
        Assert.Equal((0, 8, false), (Input.TouchCount, field.Label.CharacterCount, Input.IsTyping));
    }

    [Fact]
    public void Scroll_view_takes_a_drag_from_its_button_and_stays_within_its_content()
    {
        var (view, button) = (Find<ScrollView>("Scroller"), Find<Button>("Scroller/Content/First"));
        button.Clicked.AddListener(() => Assert.Fail("A drag is not a click."));
        var start = button.RectTransform.ScreenRect.Center;
        InputFeed.PointerDown(start);
        Host.Step();
        InputFeed.PointerMove(start + new Vector2(0, 30));
        // The finger rests for thirty frames before it lifts, and thirty more pass after, so the
        // offset checked is a settled one: 30 pixels of drag move the content by 60 canvas units.
        Host.Step(30);
        InputFeed.PointerUp();
        Host.Step(30);
        Assert.Equal(60, view.Offset.Y, 0.1);

        // The wheel asks for more than there is in both directions, so the offset stops at the end
        // of the range and then at 0.
        InputFeed.Scroll(new Vector2(0, -50));
        Host.Step();
        Assert.Equal(view.Range.Y, view.Offset.Y, 0.1);
        InputFeed.Scroll(new Vector2(0, 50));
        Host.Step();
        Assert.Equal(0, view.Offset.Y, 0.1);
    }

    [Fact]
    public void Frames_allocate_nothing_even_under_a_held_finger()
    {
        // No step follows, so the finger lands and stays down within the measured frames.
        InputFeed.PointerDown(Find<Button>("Controls/Button").RectTransform.ScreenRect.Center);
        Assert.Equal(0, Host.BytesAllocatedInFrames());
    }

    private T Find<T>(string path)
        where T : Component => _screen.Transform.Find(path)!.GetComponent<T>();

    private void Click(Component element)
    {
        InputFeed.Click(element);
        Host.Step(2);
    }

    /// <summary>
    /// A frame passes after each stage, so the controls see the press, the move and the release
    /// separately.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        InputFeed.PointerDown(from);
        Host.Step();
        InputFeed.PointerMove(to);
        Host.Step();
        InputFeed.PointerUp();
        Host.Step();
    }
}
