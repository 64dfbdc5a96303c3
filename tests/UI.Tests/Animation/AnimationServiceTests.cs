/*
 * Checks the life of an animation run: timing, replacement, delays, looping, sequences and the end
 * on a destroyed element, then the components built on it. Each test gets a fresh element from the
 * constructor, since xUnit makes a new instance per test, and mostly watches its horizontal scale,
 * which the default animation takes from 1 to 3. Callbacks leave notes in Calls, so their number
 * and order can be compared.
 */
using QuillonTools.Menus.Animations;

namespace UITests;

public sealed class AnimationServiceTests : UiTest
{
    private readonly RectTransform _element;

    public AnimationServiceTests() => _element = SpawnElement("CanvasGroup:");

    private float Scale => _element.LocalScale.X;

    [Fact]
    public void Run_follows_real_time_and_frees_the_element_before_it_calls_back()
    {
        // The run must go on although the engine's time stands still.
        Time.Scale = 0f;
        _element.PlayAnimation(
            Animation("duration: 1"),
            () => Calls.Add($"{Scale} {AnimationService.IsAnimated(_element)}")
        );
        Host.Run(0.5f);
        Assert.Equal(2f, Scale, 0.05f);

        Host.Run(0.6f);
        Assert.Equal(["3 False"], Calls);
    }

    [Fact]
    public void New_run_starts_from_the_end_pose_of_the_one_it_replaces()
    {
        var first = _element.PlayAnimation(Animation("duration: 1"), Note("first ended"))!;
        first.Stopped += Note("first stopped");
        Host.Run(0.2f);
        // Replacing a run first puts the element in that run's end pose, which is why the new one
        // records 3 as its initial scale. The replaced run raises Stopped but not its end
        // callback.
        var second = _element.PlayAnimation(Animation("duration: 1"))!;
        Assert.Equal(3f, second.InitialState.LocalScale.X);

        // Stopping a run that was already replaced must leave its successor playing.
        first.Stop();
        Assert.Equal([second], AnimationService.InstancesPlayingSetting(second.Settings));
        Host.Run(2f);
        Assert.DoesNotContain("first ended", Calls);
        Assert.Contains("first stopped", Calls);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 5f)]
    public void Given_delay_holds_for_the_first_iteration_only(bool keepsPose, float scaleInDelay)
    {
        _element.LocalScale = new Vector3(5f);
        var loop = Animation(
            $"duration: 0.2, delay: 2, playBackType: Loop, delayBeforeFirstIteration: {(keepsPose ? "true" : "false")}"
        );
        // The 0.5 s given here stands in for the setting's 2 s once. The first iteration ends at
        // 0.7 s, the next would start at 2.7 s, and so the scale is still at rest at 2.6 s.
        _element.PlayAnimation(loop, 0.5f, Note("end"));
        Host.Run(0.4f);
        // During the delay the element either already shows the starting scale of 1 or keeps its
        // own scale of 5, depending on delayBeforeFirstIteration.
        Assert.Equal(scaleInDelay, Scale);

        Host.Run(0.4f);
        Assert.Single(Calls);
        var resting = Scale;
        Host.Run(1.8f);
        Assert.Equal(resting, Scale);
    }

    [Fact]
    public void Ping_pong_begins_backwards_and_calls_back_once()
    {
        _element.PlayAnimation(Animation("duration: 1, playBackType: PingPong"), Note("end"));
        // The first iteration goes from 3 down to 1, so a quarter of it gives 2.5. The second
        // climbs from 1 and is at 1.5, the third goes down again.
        foreach (var (wait, scale) in new[] { (0.25f, 2.5f), (1f, 1.5f), (1f, 2.5f) })
        {
            Host.Run(wait);
            Assert.Equal(scale, Scale, 0.15f);
        }
        // Two iterations have ended by now, but the end callback belongs to the first.
        Assert.Single(Calls);

        AnimationService.StopAllAnimations();
        Assert.Equal((3f, false), (Scale, AnimationService.IsAnimated(_element)));
    }

    [Fact]
    public void Loop_of_no_duration_makes_one_iteration_a_frame()
    {
        _element.PlayAnimation(Animation("duration: 0, playBackType: PingPong"), Note("end"));
        // The first iteration happens inside the call, so scale 1 shows before any frame has
        // passed. After that each frame flips it.
        foreach (var scale in new[] { 1f, 3f, 1f, 3f })
        {
            Assert.Equal(scale, Scale);
            Host.Step();
        }
        Assert.Single(Calls);
    }

    [Theory]
    [InlineData("duration: 0.1")]
    [InlineData("duration: 0")]
    [InlineData("duration: 0.1, playBackType: Loop")]
    [InlineData("duration: 0, playBackType: Loop")]
    public void Sequence_goes_through_its_steps_whatever_they_are(string step)
    {
        var fade = Animation("duration: 0.1", "{ type: AnimationFadeModule }");
        // A looping step has no end of its own, so the sequence moves on after its first
        // iteration.
        _element.PlayAnimationSequence([Animation(step), Animation(step), fade], [Note("a"), Note("b"), Note("c")]);
        Host.Run(0.5f);
        Assert.Equal(["a", "b", "c"], Calls);
        Assert.False(AnimationService.IsAnimated(_element));

        // The final fade leaves the scale alone, so a change here would betray a looping step that
        // was left running.
        _element.LocalScale = new Vector3(7f);
        Host.Run(0.2f);
        Assert.Equal(7f, Scale);
    }

    [Fact]
    public void Run_on_a_destroyed_element_ends_silently_and_bad_arguments_warn()
    {
        var animation = Animation("duration: 1");
        _element.PlayAnimation(animation, Note("end"));
        Assert.Null(_element.PlayAnimation(null));
        KilnObject.Destroy(_element.SceneObject);
        Host.Run(2f);

        Assert.Empty(Calls);
        Assert.Empty(AnimationService.InstancesPlayingSetting(animation));
        // A destroyed element counts as null: the call warns and gives null instead of throwing.
        Assert.Null(_element.PlayAnimation(animation));
        Assert.Equal(
            ["Trying to play a null AnimationSetting...", "Trying to animate a null RectTransform..."],
            Warnings
        );
    }

    [Fact]
    public void Fade_out_replaces_a_fade_in_on_the_same_group()
    {
        var group = _element.GetComponent<CanvasGroup>();
        AnimationService.Instance.FadeIn(group, 1f, Note("in"));
        Host.Run(0.2f);
        AnimationService.Instance.FadeOut(group, 0.5f, Note("out"));
        // The replaced fade-in jumps to its end, so the fade-out starts from full alpha. The "in"
        // callback is never called.
        Assert.Equal(1f, group.Alpha);

        Host.Run(1f);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(["out"], Calls);
    }

    [Fact]
    public void Player_plays_while_enabled_and_tells_its_listeners()
    {
        var player = SpawnElement("AnimationPlayer: { animationToPlay: { duration: 0.2 } }")
            .GetComponent<AnimationPlayer>();
        player.OnEndCallBack += Note("end");
        // Disabling cuts the run short without a callback, and enabling starts a new one.
        player.Enabled = false;
        Host.Run(0.3f);
        Assert.Empty(Calls);

        player.Enabled = true;
        Host.Run(0.3f);
        Assert.Single(Calls);
    }

    [Theory]
    [InlineData("FixedTime", 30f)]
    [InlineData("Time", 30f)]
    [InlineData("UnscaledTime", 60f)]
    public void Rotator_turns_by_its_own_clock(string mode, float degrees)
    {
        // At 60 degrees a second, half speed gives 30 degrees in one real second, except for the
        // unscaled mode.
        Time.Scale = 0.5f;
        var wheel = SpawnElement($"AutoRotator: {{ mode: {mode} }}");
        Host.Run(1f);

        Assert.Equal(degrees, wheel.LocalEuler.Z, 1.5f);
    }
}
