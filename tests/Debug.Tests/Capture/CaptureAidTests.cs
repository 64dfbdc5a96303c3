/*
 * Drives the input aids through simulated pointer events: the recogniser of taps and swipes, the
 * hand that marks the finger, and the free camera. Each test feeds events through InputFeed or
 * Drag and steps the host so that components see them, then checks callbacks or positions. The
 * constructor spawns a new hand for each test case.
 */
using QuillonTools.MobileInputs;

namespace DebugTests;

public sealed class CaptureAidTests : OverlayTest
{
    private readonly UAHand _hand;

    public CaptureAidTests() => _hand = Spawn<UAHand>("{ components: { Canvas: }, place: [{ template: debug/hand }] }");

    /// <summary>
    /// Angles run clockwise from straight up, so a stroke of (-7, 200), two degrees left of up,
    /// reads 358. With a minimum length of 150, 200 is a swipe and 100 is not; 1.2 seconds is too
    /// slow.
    /// </summary>
    [Theory]
    [InlineData(false, 200, 0, 0.5f, "next tap, tap, RIGHT 90, up, tap, up")]
    [InlineData(true, 0, -200, 0.5f, "next tap, tap, DOWN 180, up, tap, up")]
    [InlineData(false, -7, 200, 0.5f, "next tap, tap, UP 358, up, tap, up")]
    [InlineData(false, -200, 0, 0.5f, "next tap, tap, LEFT 270, up, tap, up")]
    [InlineData(false, 200, 0, 1.2f, "next tap, tap, up, tap, up")]
    [InlineData(false, 100, 0, 0.5f, "next tap, tap, up, tap, up")]
    public void Only_a_long_quick_stroke_is_a_swipe(bool useMouse, float x, float y, float seconds, string expected)
    {
        List<string> heard = [];
        (MobileInputs.useMouse, MobileInputs.swipeMinLength) = (useMouse, 150);
        MobileInputs.onTap = _ => heard.Add("tap");
        // Put in front, so its order relative to the tap isn't tested. The expected texts hold it
        // once although two taps follow, so the second tap must not raise it again.
        MobileInputs.onNextTap = _ => heard.Insert(0, "next tap");
        MobileInputs.onSwipe = swipe => heard.Add($"{swipe.direction} {swipe.angle:0}");
        MobileInputs.onUp = _ => heard.Add("up");

        InputFeed.PointerDown(Screen.Size / 2);
        // The wait comes before the move, so it sets how long the stroke lasts.
        Host.Run(seconds);
        InputFeed.PointerMove(Screen.Size / 2 + new Vector2(x, y));
        InputFeed.PointerUp();
        Host.Step();
        Drag(Screen.Size / 2);

        Assert.Equal(expected, string.Join(", ", heard));
    }

    [Fact]
    public void Hand_shows_and_follows_the_finger_while_the_game_is_frozen()
    {
        Time.Scale = 0;
        InputFeed.PointerDown(new Vector2(100, 100));
        Host.Step();
        InputFeed.PointerMove(new Vector2(400, 100));
        Host.Step();
        // One step covers a sixth of the way: 100 + 300 / 6 = 150.
        Assert.Equal(150, _hand.Self.Position.X, 0.1);

        Host.Step(60);
        Assert.Equal(400, _hand.Self.Position.X, 0.1);
        Assert.Equal(1, _hand.GetComponent<CanvasGroup>().Alpha);
    }

    [Fact]
    public void Hand_pictures_wrap_around_and_ignore_an_unknown_index()
    {
        _hand.Previous();
        _hand.Hand(99);
        Assert.Same(_hand.assets[^1].sprite, _hand.HandImage.Sprite);

        _hand.Next();
        Assert.Same(_hand.assets[0].sprite, _hand.HandImage.Sprite);
    }

    [Fact]
    public void Free_camera_pans_against_the_finger_and_turns_with_a_swipe()
    {
        Spawn("components: { TouchInputHandler: { autoEnabledOnStart: true, settings: { swipeMinLength: 150 } } }");
        var camera = Place("debug/free-camera").GetComponent<UACam>();
        var start = camera.Transform.Position;

        // The 200 pixels in total both pan the camera and exceed the swipe length of 150, so one
        // drag tests both effects.
        Drag(new(100, 500), new(200, 500), new(300, 500));

        Assert.Equal(start.X - 200 * camera.panSensitivity / 60, camera.Transform.Position.X, 0.01);
        Assert.Equal(camera.rotatestep, camera.Transform.LocalEuler.Y, 0.01);
    }
}
