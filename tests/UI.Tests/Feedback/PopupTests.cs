/*
 * Checks text popups: where they appear, how they drift and fade, and when they are handed back
 * for reuse. Each plays with data that drifts it upwards by 100 overlay units a second, while the
 * base class keeps the engine's time at 0. The counter Playing tells whether the callback came
 * before or after the popup was given back.
 */
using QuillonTools.Menus.Animations;

namespace UITests;

public sealed class PopupTests : FeedbackTest
{
    [Fact]
    public void Popup_drifts_fades_and_returns_to_the_pool_after_its_callback()
    {
        var label = Overlay.Text.PlayFromWorld(
            new Vector3(3, 4, 0),
            -12,
            Data("duration: 1, fadeOutDuration: 0.5"),
            () => Calls.Add($"end {Playing}")
        );
        var popup = label.FindComponentInParent<UiFeedbackObject>()!;
        Assert.Equal(("-12", true), (label.Text, CameraIsOn));
        // After 0.75 s the popup has risen by 75. The fade fills the last 0.5 s of the duration,
        // so it is halfway at this moment.
        Host.Run(0.75f);
        AssertNear(OnOverlay(3, 4) + new Vector2(0, 75), PointOf(popup), 1f);
        Assert.Equal(0.5f, popup.GetComponent<CanvasGroup>().Alpha, 0.02f);

        Host.Run(0.3f);
        // Playing is still 1 inside the callback, so the popup is not yet free for reuse there.
        Assert.Equal(["end 1"], Calls);
        Assert.Equal((0, false), (Playing, CameraIsOn));
        // The same label comes back, and its alpha must be 1 again after the earlier fade.
        Assert.Same(label, Overlay.Text.PlayFromViewport(Vector2.Zero, "again"));
        Assert.Equal(1f, popup.GetComponent<CanvasGroup>().Alpha);
    }

    [Fact]
    public void Popup_of_no_duration_ends_inside_the_call()
    {
        Overlay.Text.PlayFromViewport(Vector2.One, "gone", Data("duration: 0"), Note("end"));

        Assert.Equal((1, 0, false), (Calls.Count, Playing, CameraIsOn));
    }

    [Fact]
    public void Following_popup_stays_where_its_target_was_destroyed_and_still_ends()
    {
        var target = SpawnAt(1, 1);
        var popup = Overlay
            .Text.PlayFromTransform(target, "ouch", Data("duration: 1"), Note("end"))
            .FindComponentInParent<UiFeedbackObject>()!;
        target.Position = new Vector3(6, 2, 0);
        // The step lets the popup take over the new place before the target goes. With the 29 that
        // follow, half a second passes, hence the drift of 50.
        Host.Step();
        KilnObject.DestroyNow(target.SceneObject);
        Host.Step(29);
        AssertNear(OnOverlay(6, 2) + new Vector2(0, 50), PointOf(popup), 1f);

        Host.Run(0.6f);
        Assert.Equal((1, 0), (Calls.Count, Playing));
    }

    private UiFeedbackData Data(string fields) =>
        Load<UiFeedbackData>(
            $"{{ asset: UiFeedbackData, prefab: ui/feedback/text-popup, velocity: [0, 100], {fields} }}"
        );
}
