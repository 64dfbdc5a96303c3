/*
 * Checks the hand that points things out to the player. The tests go through the overlay's facade
 * to show, move or animate the hand, and look up the hand object itself for its position. There is
 * one hand, so a new request replaces or joins what it is doing, and the tests check which
 * callbacks and states survive.
 */
using QuillonTools.Menus.Animations;

namespace UITests;

public sealed class TutorialHandTests : FeedbackTest
{
    private static UiFeedback.TutorialHandFeedback Facade => Overlay.TutorialHand;
    /// <summary>
    /// A hand that has faded out is inactive, so the search must include inactive objects.
    /// </summary>
    private static UiTutorialHand Hand => Overlay.FindComponentInChildren<UiTutorialHand>(includeInactive: true)!;

    [Fact]
    public void Hand_counts_as_one_effect_until_it_has_faded_out()
    {
        Facade.Show(Note("cut short"));
        // A second Show adds no effect and its callback is dropped. Hide then cuts the first one
        // short, which leaves "hidden" as the sole note.
        Facade.Show(Note("ignored"));
        Facade.Hide(Note("hidden"));
        Assert.Equal((1, true), (Playing, CameraIsOn));

        Host.Run(0.2f);
        Assert.Equal(["hidden"], Calls);
        Assert.Equal((0, false), (Playing, Hand.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Gestures_exclude_each_other()
    {
        Facade.Hold(true);
        Assert.Equal((true, true, false), (Facade.IsShowing, Facade.IsBeingHold, Facade.IsLoopingTap));
        Facade.LoopTap(0.5f);
        Assert.Equal((false, true), (Facade.IsBeingHold, Facade.IsLoopingTap));
        Facade.Tap();
        Assert.False(Facade.IsLoopingTap);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Waiting_on_a_glide_ends_when_it_arrives_or_is_cut_short(bool cut)
    {
        Facade.Teleport(Vector2.Zero);
        var waiting = AnimationService.Play(Facade.MovingTo(new Vector3(3, 6, 0)))!;
        Host.Run(0.4f);
        Assert.True(waiting.IsRunning);
        // Hiding the hand in mid-glide must release the waiting routine as well, or a tutorial
        // waiting on it would hang. The hand then stays short of its goal.
        if (cut)
            Facade.HideInstantly();
        Host.Run(0.4f);

        Assert.False(waiting.IsRunning);
        Assert.Equal(cut, Vector2.Distance(OnOverlay(3, 6), PointOf(Hand)) > 1f);
    }

    [Fact]
    public void Following_hand_keeps_to_its_speed_and_rests_where_its_target_was_destroyed()
    {
        var target = SpawnAt(8, 0);
        Facade.Teleport(Vector2.Zero);
        Facade.Follow(target, speed: 500f);
        KilnObject.Destroy(target.SceneObject);
        // The target lies 960 units away. At 500 a second the hand covers about 500 in the first
        // second and arrives during the second, although the target is gone.
        Host.Run(1f);
        Assert.InRange(PointOf(Hand).X, 350f, 510f);

        Host.Run(2f);
        AssertNear(OnOverlay(8, 0), PointOf(Hand), 1f);
    }
}
