/*
 * Feeds pointer input into a spawned TouchInputHandler and checks which events its TouchManager
 * raises and in what order. Listen spawns the handler with the given settings and attaches
 * listeners that write short words into _events. Drag plays a stroke from press to release frame
 * by frame, and Take returns the words so far and empties the list. Since input is handled as
 * frames are stepped, a test sees no event until Host has run.
 */
using QuillonTools.TouchInput;

namespace Framework.Tests;

public class TouchManagerTests : EngineTest
{
    /// <summary>
    /// The centre of a window of 540 by 960 pixels, the size the drag limits and touch zones below
    /// are reckoned from.
    /// </summary>
    private static readonly Vector2 Middle = new(270, 480);

    private readonly List<string> _events = [];

    [Theory]
    [InlineData(0, "down, next down, no drag, tap, up, next tap")]
    [InlineData(9, "down, next down, no drag, up, next tap")]
    public void Only_a_short_touch_is_a_tap_and_one_shot_listeners_hear_once(int heldFrames, string expected)
    {
        var touches = Listen();
        touches.OnNextDown += _ => _events.Add("next down");
        touches.OnNextTap += _ => _events.Add("next tap");

        Drag(Middle, Middle, heldFrames);
        Assert.Equal(expected, Take());

        // The second touch lacks both next events, because their listeners were dropped after the
        // first call.
        Drag(Middle, Middle, 0);
        Assert.Equal("down, no drag, tap, up", Take());
    }

    /// <summary>
    /// Angles run clockwise from straight up. A stroke of (100, 100) is 141 pixels long, above the
    /// minimum of 120, and its 45 degrees count as RIGHT, while 315 counts as UP. Fifty pixels are
    /// too short, and 200 pixels over 72 frames are too slow. Drag and swipe are decided apart: 200
    /// upwards stays under the limit of 240 and is a swipe without being a drag.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 10, "no drag, up, swipe UP 0")]
    [InlineData(100, 100, 10, "no drag, up, swipe RIGHT 45")]
    [InlineData(0, -300, 10, "drag, up, swipe DOWN 180")]
    [InlineData(-200, 0, 10, "drag, up, swipe LEFT 270")]
    [InlineData(-100, 100, 10, "no drag, up, swipe UP 315")]
    [InlineData(50, 0, 10, "no drag, up")]
    [InlineData(200, 0, 72, "drag, up")]
    public void Long_quick_stroke_is_a_swipe(int x, int y, int frames, string expected)
    {
        // The drag limit is 135 pixels across and 240 up or down.
        Listen("swipeMinLength: 120, useDragRestriction: true, dragTreshold: 0.25");

        Drag(Middle, Middle + new Vector2(x, y), frames);

        Assert.Equal($"down, {expected}", Take());
    }

    /// <summary>
    /// A stroke of (-100, 200) gives Left although it goes further up than sideways, so the
    /// horizontal part is looked at first. Ten frames of movement yield one report.
    /// </summary>
    [Theory]
    [InlineData(-100, 200, TouchMoveType.Left)]
    [InlineData(20, -200, TouchMoveType.Down)]
    [InlineData(20, 20, TouchMoveType.None)]
    public void Fast_finger_reports_its_direction_once(int x, int y, TouchMoveType expected)
    {
        var touches = Listen();
        var moves = new List<TouchMoveType>();
        touches.OnMove += moves.Add;
        touches.ActivateMoveTypes();

        Drag(Middle, Middle + new Vector2(x, y), 10);

        Assert.Equal(expected == TouchMoveType.None ? [] : [expected], moves);
        Assert.Equal(expected, touches.LastMoveType);
    }

    [Fact]
    public void Two_fingers_pinch_and_turn()
    {
        var touches = Listen("overrideDoubleTouchMode: false, useTwoFingerTouch: true");
        touches.OnPinchHeld += delta => _events.Add($"pinch {delta:0}");
        touches.OnTurnHeld += delta => _events.Add($"turn {delta:0.00}");
        InputFeed.PointerDown(Middle);
        InputFeed.PointerDown(Middle + new Vector2(100, 0), pointer: 1);
        Host.Step();

        // The step from 100 to 100.05 is too small to report, and the next one of 49.95 prints as
        // 50. Turning by -2 degrees reports -3.14, which is -2 times half of pi, so the value is
        // not in plain degrees.
        foreach (var (distance, degrees) in new[] { (100.05f, 0f), (150f, 0f), (150f, -2f) })
        {
            // Places the second finger on a circle around the first, so that distance and angle
            // can be changed one at a time.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            InputFeed.PointerMove(Middle + distance * new Vector2(cos, sin), pointer: 1);
            Host.Step();
        }
        Assert.Equal(("pinch 50, turn -3.14", TouchState.DOUBLE), (Take(), touches.CurrentTouchState));

        // With one finger lifted, the remaining one starts as a fresh single touch and raises its
        // own down event.
        InputFeed.PointerUp(pointer: 1);
        Host.Step(3);
        Assert.Equal(("down", TouchState.SINGLE), (Take(), touches.CurrentTouchState));
    }

    [Fact]
    public void Second_finger_is_ignored_when_there_is_one_slot()
    {
        Listen();
        InputFeed.PointerDown(Middle);
        InputFeed.PointerDown(Middle, pointer: 1);
        Host.Step(10);
        // The second finger is still pressed when the first lifts. It must not move into the free
        // slot, or another down event would follow.
        InputFeed.PointerUp();
        Host.Step(2);
        InputFeed.PointerUp(pointer: 1);
        Host.Step(2);

        Assert.Equal("down, no drag, up", Take());
    }

    [Fact]
    public void Touch_counts_from_where_it_enters_the_zone()
    {
        // The inverse setting shuts out the left half, up to x = 270. The first stroke ends at 200
        // and stays unheard. The second is at 250 after one frame and at 400 after two, so its
        // touch starts at 400, with no drag from 100.
        var touches = Listen("touchZoneInverse: true, touchRectArea: [0, 0, 0.5, 1]");
        touches.OnTouchDown += finger => _events.Add($"at {finger.start.X}");

        Drag(new Vector2(100, 480), new Vector2(200, 480), 2);
        Drag(new Vector2(100, 480), new Vector2(400, 480), 2);

        Assert.Equal("down, at 400, no drag, tap, up", Take());
    }

    [Fact]
    public void Next_touch_of_a_finger_starts_afresh()
    {
        var touches = Listen();
        var seen = new List<string>();
        touches.OnTouchDown += finger =>
            seen.Add($"{finger.start} {finger.delta} {finger.diff} {finger.holdDuration} {finger.isOverUI}");

        // The first stroke leaves movement and hold time behind, and the second touch has to
        // report zeros in spite of that.
        Drag(Middle, Middle + new Vector2(90, 40), 30);
        Drag(Vector2.One, Vector2.One, 0);

        Assert.Equal([$"{Middle} <0, 0> <0, 0> 0 False", $"{Vector2.One} <0, 0> <0, 0> 0 False"], seen);
    }

    [Fact]
    public void Zone_grows_with_the_window()
    {
        Listen();
        // The handler is spawned before the window grows. The point pressed next lies outside the
        // old size, so a zone measured once at the start would miss it.
        Screen.Resize(1080, 1920);

        InputFeed.PointerDown(new Vector2(1000, 1800));
        Host.Step();

        Assert.Equal("down", Take());
    }

    [Fact]
    public void Finger_knows_in_its_first_frame_whether_it_is_over_the_ui()
    {
        QuillonFramework.EventSystemChecker.Check();
        // The panel is 200 wide and high around the middle of the canvas, so it covers Middle but
        // not the corner at (1, 1).
        Spawn(
            """
            rect: {}
            components: { Canvas: }
            place: [{ name: Panel, rect: { size: 200 }, components: { Box: } }]
            """
        );
        var overUI = new List<bool>();
        Listen().OnTouchDown += finger => overUI.Add(finger.isOverUI);

        Drag(Middle, Middle, 0);
        Drag(Vector2.One, Vector2.One, 0);
        // A key press raises a touch down event as well, and that touch counts as not over the UI.
        InputFeed.KeyDown();
        Host.Step();

        Assert.Equal([true, false, false], overUI);
    }

    [Fact]
    public void Press_is_reported_before_the_physics_steps_of_its_frame()
    {
        var reportedInTime = false;
        IEnumerator AfterAStep()
        {
            // The routine resumes at a physics step within the single frame stepped below, so the
            // flag is set only if the press was reported before that point.
            yield return WaitFor.PhysicsStep;
            reportedInTime = _events.Contains("down");
        }
        Listen();
        TouchInputHandler.INSTANCE!.StartRoutine(AfterAStep());

        InputFeed.PointerDown(Middle);
        Host.Step();

        Assert.True(reportedInTime);
    }

    [Fact]
    public void Input_follows_the_latest_switch_and_a_new_handler_keeps_the_listeners()
    {
        Listen();
        var first = TouchInputHandler.INSTANCE!;
        // The switch-off right after cancels the pending switch-on. The 20 frames that follow last
        // a third of a second, well past the delay of 0.1, and still nothing is heard.
        first.SetActiveWithDelay(true, 0.1f);
        first.SetActive(false);
        Drag(Middle, Middle, 20);
        Assert.Equal("", Take());

        first.SetActiveWithDelay(true, 0.1f);
        Host.Run(0.2f);
        Assert.True(first.IsInputActive);

        // The newer handler replaces the first, yet the listeners attached through Listen before
        // still hear the touch.
        SpawnHandler("");
        Drag(Middle, Middle, 0);
        Assert.Equal(("down, no drag, tap, up", false), (Take(), first.IsAlive()));
    }

    [Fact]
    public void Sample_shows_a_panel_for_the_finger_while_it_is_enabled()
    {
        SpawnHandler("");
        AddContent(
            "panel",
            "place: [" + string.Concat(Enumerable.Repeat("{ name: Text, rect: {}, components: { Label: } },", 4)) + "]"
        );
        AddContent("flash", "name: Flash");
        var sample = Spawn<InputExample>(
            "components: { InputExample: { panelTemplate: panel, tapDisplayTemplate: flash, container: . } }"
        );

        InputFeed.PointerDown(Middle);
        Host.Step();
        InputFeed.PointerMove(Middle + new Vector2(3, 4));
        Host.Step(3);
        // A move of (3, 4) gives the distance 5.00, and three frames at 60 a second give 0.05.
        Assert.Equal(
            ["0", "False", "5.00", "0.05"],
            sample.GetComponentsInChildren<Label>().Select(label => label.Text)
        );

        InputFeed.PointerUp();
        Host.Step();
        // On release the panel has gone and the tap display has taken its place as the only child.
        Assert.Equal("Flash(Clone)", Assert.Single(sample.Transform.Children).SceneObject.Name);

        // Disabling clears the tap display, and the next press brings up no panel.
        sample.Enabled = false;
        InputFeed.PointerDown(Middle);
        Host.Run(0.2f);
        Assert.Empty(sample.Transform.Children);
    }

    private void SpawnHandler(string settings) =>
        Spawn($"components: {{ TouchInputHandler: {{ autoEnabledOnStart: true, settings: {{ {settings} }} }} }}");

    /// <summary>
    /// Listeners of a test are attached after these, which is why their words follow, as in "down,
    /// next down".
    /// </summary>
    private TouchManager Listen(string settings = "")
    {
        SpawnHandler(settings);
        var touches = TouchInputHandler.TOUCH_MANAGER;
        touches.OnTouchDown += _ => _events.Add("down");
        touches.OnTouchUpNoDrag += _ => _events.Add("no drag");
        touches.OnTouchUpAfterDrag += _ => _events.Add("drag");
        touches.OnTap += _ => _events.Add("tap");
        touches.OnTouchUp += _ => _events.Add("up");
        touches.onSwipe += swipe => _events.Add($"swipe {swipe.direction} {swipe.angle}");
        return touches;
    }

    /// <summary>
    /// Presses in one frame, moves over the given number of frames and releases in another. With 0
    /// frames the loop is skipped, so the pointer never goes to the end point.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to, int frames)
    {
        InputFeed.PointerDown(from);
        Host.Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            // The cast avoids integer division, which would leave the pointer at the start until
            // the last frame.
            InputFeed.PointerMove(Vector2.Lerp(from, to, frame / (float)frames));
            Host.Step();
        }
        InputFeed.PointerUp();
        Host.Step();
    }

    private string Take()
    {
        var events = string.Join(", ", _events);
        // Clearing the list lets the next Take show just what happened since this one.
        _events.Clear();
        return events;
    }
}
