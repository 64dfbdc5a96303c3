/*
 * These tests run a Transitioner, a curtain that covers the screen by fading or by shrinking a
 * hole, and check its timing, callbacks and reversals. SpawnCurtain makes one that starts closed
 * and later opens by itself; SpawnOpenCurtain waits for that opening, so a test can begin with
 * Close. The curtain under test is held in _curtain, which Blocks and Cover read. A last test
 * covers FullScreenUi.
 */
using QuillonTools.Menus.Transitions;

namespace UITests;

public sealed class CurtainTests : UiTest
{
    private Transitioner _curtain = null!;

    private bool Blocks => _curtain.GetComponent<CanvasGroup>() is { Alpha: 1f, TakesTouches: true };

    /// <summary>How much the look that is in use covers.</summary>
    private float Cover =>
        _curtain.FindComponentInChildren<UiSizeAnimator>() is { Transform: RectTransform hole }
            ? 1f - hole.SizeDelta.X / 100f
            : _curtain.Transform.Find("Fader")!.GetComponent<CanvasGroup>().Alpha;

    [Fact]
    public void Starts_closed_and_opens_by_itself()
    {
        SpawnCurtain("ColorFade");
        Host.Run(0.45f);
        Assert.Equal((true, 1f), (Blocks, Cover));

        Host.Run(0.65f);
        Assert.Equal((true, false), (_curtain.IsOpened, Blocks));
        Assert.Equal(["Transition open"], Infos);
    }

    [Fact]
    public void Close_asked_for_right_after_the_start_is_not_undone_by_the_automatic_opening()
    {
        SpawnCurtain("ColorFade");
        // At 0.2 seconds the automatic opening is still pending. Close must cancel it, or the long
        // run below would leave the curtain open.
        Host.Run(0.2f);
        _curtain.Close(Note("covered"));
        Host.Run(2f);

        Assert.Equal(["covered"], Calls);
        Assert.True(Blocks);
    }

    [Fact]
    public void Closing_calls_back_the_last_caller_and_then_hides_the_screens()
    {
        SpawnManager();
        SpawnOpenCurtain("ColorFade");
        Shop.Instance.Show(Note("screen hidden"));
        _curtain.OnClosed += Note("event");
        // The curtain has to move in real time, even with the game paused.
        Time.Scale = 0f;
        _curtain.Close(Note("first"));
        Host.Run(0.3f);
        _curtain.Close(Note("second"));
        Host.Run(0.45f);
        Assert.Empty(Calls);

        Host.Run(0.1f);
        // The second callback replaced the first. The order is callback, OnClosed, then the hiding
        // of the screens, so they vanish behind a full cover.
        Assert.Equal(["second", "event", "screen hidden"], Calls);
    }

    /// <summary>
    /// Each new request drops the callback of the one it interrupts, so of the three only the last
    /// runs. The cover may differ by at most 0.03 across a turn, and the callback records the cover
    /// it sees, which proves it ran at full cover.
    /// </summary>
    [Theory]
    [InlineData("ColorFade")]
    [InlineData("SpriteMask")]
    public void Opposite_request_turns_round_without_a_jump_and_calls_back_at_the_real_end(string mode)
    {
        SpawnOpenCurtain(mode);
        _curtain.Close(Note("never covered"));
        Host.Run(0.4f);
        var cover = Cover;
        _curtain.Open(Note("never revealed"));
        Assert.Equal(cover, Cover, 0.03f);

        Host.Run(0.1f);
        Assert.InRange(Cover, 0.01f, cover - 0.05f);
        cover = Cover;
        _curtain.Close(() => Calls.Add($"covered {Cover}"));
        Assert.Equal(cover, Cover, 0.03f);
        Assert.Empty(Calls);

        Host.Run(1f);
        Assert.Equal(["covered 1"], Calls);
        Assert.Equal((false, true), (_curtain.IsOpened, Blocks));
    }

    [Fact]
    public void Callback_of_an_opening_may_close_again()
    {
        SpawnOpenCurtain("SpriteMask");
        // Each callback makes a new request while the curtain is still finishing the previous one,
        // so the new callback must not be cleared afterwards.
        _curtain.Close(() => _curtain.Open(() => _curtain.Close(Note("covered again"))));
        Host.Run(2f);

        Assert.Equal(["covered again"], Calls);
    }

    [Fact]
    public void Curtain_without_the_child_for_its_mode_logs_an_error_and_calls_back_at_once()
    {
        _curtain = Spawn<Transitioner>(
            "rect: {}\ncomponents: { Transitioner: { mode: SpriteMask, startClosed: false } }"
        );
        ExpectError("has no child for its mode SpriteMask");

        _curtain.Close(Note("covered"));
        _curtain.Open(Note("revealed"));

        Assert.Equal(["covered", "revealed"], Calls);
        // Open and blocked states still follow the requests although there is nothing to animate,
        // and the two requests log one error each.
        Assert.Equal((true, false, 2), (_curtain.IsOpened, Blocks, Errors.Length));
    }

    [Theory]
    [InlineData("Camera: ", true)]
    [InlineData("Camera: { enabled: false }", false)]
    [InlineData("", false)]
    public void Full_screen_element_takes_the_size_of_its_canvas_while_its_camera_draws(string camera, bool copies)
    {
        var canvas = Spawn(
            $$"""
            rect: { size: [300, 600] }
            components: { Canvas: }
            place: [{ name: Cover, rect: { size: [10, 20] }, components: { FullScreenUi: , {{camera}} } }]
            """
        );
        var cover = (RectTransform)canvas.Transform.Find("Cover")!;
        Host.Run(0.1f);

        // The expected size is read from the canvas after the run, not taken from the 300 by 600
        // it was spawned with.
        var canvasSize = ((RectTransform)canvas.Transform).SizeDelta;
        Assert.Equal(copies ? canvasSize : new Vector2(10, 20), cover.SizeDelta);
    }

    private void SpawnOpenCurtain(string mode)
    {
        SpawnCurtain(mode);
        Host.RunUntil(() => _curtain.IsOpened);
    }

    /// <summary>
    /// The two curves differ, so equal time does not mean equal cover. A reversal that carried over
    /// elapsed time instead of cover would jump.
    /// </summary>
    private void SpawnCurtain(string mode) =>
        _curtain = Spawn<Transitioner>(
            $$"""
            rect: {}
            components: { Transitioner: { mode: {{mode}}, closeCurve: ease, openCurve: linear } }
            place:
              - { name: Fader, rect: {}, components: { UiFader: } }
              - { name: Hole, active: false, rect: {}, components: { UiSizeAnimator: { fullSize: 100 } } }
            """
        );
}
