/*
 * Checks how clicks, keys and pointer moves given to InputFeed turn into the touches that Input
 * reports in each frame. A test feeds events, then Frames steps the host and turns each frame's
 * touches into one line of text, which is empty when there are none.
 */
namespace Kiln.Tests;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void Clicks_within_one_frame_each_take_two_frames()
    {
        InputFeed.Click(new Vector2(10, 20));
        InputFeed.Click(new Vector2(30, 40));
        // Both clicks wait in line: two frames each make four, and the fifth is empty.
        Assert.Equal(["0 Began <10, 20>", "0 Ended <10, 20>", "0 Began <30, 40>", "0 Ended <30, 40>", ""], Frames(5));
    }

    [Fact]
    public void Keys_together_are_one_finger()
    {
        InputFeed.KeyDown(1);
        InputFeed.KeyDown(2);
        // Key 2 is still down, so the touch goes on.
        InputFeed.KeyUp(1);
        Assert.Equal(["0 Began <270, 480>", "0 Stationary <270, 480>"], Frames(2));
        InputFeed.KeyUp(2);
        Assert.Equal(["0 Ended <270, 480>", ""], Frames(2));
    }

    [Fact]
    public void Fingers_take_the_lowest_free_id_and_all_lift_when_the_focus_is_lost()
    {
        InputFeed.KeyDown();
        Host.Step();
        // The held key has id 0, so the pointer gets 1, and its x of -50 is brought to 0.
        InputFeed.PointerDown(new Vector2(-50, 7));
        Assert.Equal(["0 Stationary <270, 480>; 1 Began <0, 7>"], Frames(1));
        InputFeed.PointerMove(new Vector2(5, 9));
        Assert.Equal(["0 Stationary <270, 480>; 1 Moved <5, 9>"], Frames(1));
        InputFeed.ReleaseAll();
        Assert.Equal(["0 Ended <270, 480>; 1 Ended <5, 9>", ""], Frames(2));
    }

    /// <summary>
    /// Steps before it reads, so the first line shows the frame that takes up the events just fed.
    /// </summary>
    private string[] Frames(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ =>
                {
                    Host.Step();
                    var touches = Enumerable.Range(0, Input.TouchCount).Select(Input.GetTouch);
                    return string.Join(
                        "; ",
                        touches.Select(touch => $"{touch.FingerId} {touch.Phase} {touch.Position}")
                    );
                }),
        ];
}
