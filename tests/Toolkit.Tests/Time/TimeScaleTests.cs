/*
 * Checks the separate notions of time: the game scale with its events, the engine scale and its
 * timed changes, a countdown timer, and a clock with its own scale and callbacks. The tests set a
 * scale, let the host run for some seconds and compare what was counted or announced. The last two
 * cover exceptions thrown by clock listeners, which are logged or passed on depending on their
 * kind.
 */
using SmarterKiln;
using Clock = TimeMachine.TimeMachine;

namespace Toolkit.Tests;

public class TimeScaleTests : EngineTest
{
    [Fact]
    public void Game_scale_starts_paused_and_tells_of_every_set()
    {
        var heard = "";
        CustomTimeMaster.Paused += () => heard += "paused ";
        CustomTimeMaster.Resumed += () => heard += "resumed ";
        CustomTimeMaster.ScaleChanged += scale => heard += $"{scale} ";

        // The game starts paused, so the first 1 resumes it and the second does not. Setting 0
        // announces a pause each time, even when already paused, and the engine's own scale stays
        // at 1.
        foreach (var scale in new[] { 1f, 1f, 0.5f, 0f, 0f })
            CustomTimeMaster.SetTimeScale(scale);

        Assert.Equal("resumed 1 1 0.5 paused 0 paused 0 ", heard);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Animator_follows_the_game_scale_while_its_helper_is_enabled()
    {
        var helper = new SceneObject().AddComponent<AnimatorPauseUtil>();
        var animator = helper.GetComponent<Animator>();
        Assert.Equal(0f, animator.Speed);

        CustomTimeMaster.SetTimeScale(0.5f);
        // Once disabled, the helper no longer passes changes on, so the animator keeps 0.5 when
        // the scale becomes 2.
        helper.Enabled = false;
        CustomTimeMaster.SetTimeScale(2f);
        Assert.Equal(0.5f, animator.Speed);
    }

    [Fact]
    public void Engine_scale_climbs_in_real_time_from_where_it_is_told_or_where_it_is()
    {
        TimeMaster.AnimTimeScale(1f, 1f, 0f);
        Assert.Equal(0f, Time.Scale);
        Host.Run(0.5f);
        // A negative scale is not applied, yet it ends the climb: the scale stays at the 0.5
        // reached so far instead of going on to 1.
        TimeMaster.ScaleTimeTo(-1f);
        Host.Run(1f);
        Assert.Equal(0.5f, Time.Scale, 0.001f);

        // Without a starting value the climb begins at the current 0.5, so it is at 1 halfway to
        // 1.5.
        TimeMaster.AnimTimeScale(1f, 1.5f);
        Host.Run(0.5f);
        Assert.Equal(1f, Time.Scale, 0.001f);
        Host.Run(1f);
        Assert.Equal(1.5f, Time.Scale);
    }

    [Fact]
    public void Held_scale_goes_back_to_one_unless_another_change_comes_first()
    {
        TimeMaster.ScaleTimeFor(0f, 0.5f);
        Host.Run(0.6f);
        Assert.Equal(1f, Time.Scale);

        TimeMaster.ScaleTimeFor(0.5f, 0.5f);
        // The pause cancels the pending return to 1, so the scale is still 0 after the half second
        // has passed.
        TimeMaster.TogglePause();
        Host.Run(1f);
        Assert.Equal(0f, Time.Scale);
    }

    [Fact]
    public void Timer_counts_scaled_time_past_zero_while_it_is_launched()
    {
        var timer = new SmarterKiln.Timer(TimerType.Down, 1f);
        (Time.Scale, Host.FrameSeconds) = (20f, 0.0625f);
        // This frame lasts 0.0625 × 20 = 1.25 scaled seconds. The update before Play counts
        // nothing, the one after it gives 1 - 1.25 = -0.25.
        Host.Step();

        timer.UpdateTime();
        timer.Play();
        timer.UpdateTime();

        Assert.Equal(-0.25f, timer.CurrentTime);
    }

    [Fact]
    public void Clock_scales_its_own_callbacks_and_keeps_real_time_while_paused()
    {
        var passed = 0f;
        Clock.RunTimeInit();
        Clock.OnUpdate = delta => passed += delta;

        // One second at half speed and one at full speed give 0.5 + 1 = 1.5, and the paused second
        // adds nothing. Clock.Time counts all three.
        Clock.ScaleTimeForXThenUnscale(0.5f, 1f);
        Host.Run(2f);
        Clock.Pause();
        Host.Run(1f);

        Assert.Equal(1.5f, passed, 0.02f);
        Assert.Equal(3.0, Clock.Time, 0.001);
    }

    [Fact]
    public void Failing_listener_does_not_end_the_slow_loop_of_the_clock()
    {
        ExpectError("An error occured during this coroutine: InvalidOperationException: the listener broke");
        Clock.OnUpdate30fps = _ => throw new InvalidOperationException("the listener broke");
        Clock.RunTimeInit();
        Host.Run(1f);

        // There is one error for each pass of the slow loop. Had the first exception ended the
        // loop, there would be just one.
        Assert.InRange(Errors.Length, 21, 31);
    }

    [Theory]
    [InlineData("as it is")]
    [InlineData("in a type's initialiser")]
    [InlineData("in a task")]
    public void Broken_content_in_a_listener_ends_the_frame_as_broken_content_does(string carried)
    {
        var broken = new ContentException(new ContentError("bad.yaml", 2, "'sped' is no field"));
        // Unlike an ordinary exception, a content error must come out of Host.Run as itself,
        // unwrapped from whatever carried it, and must not be logged.
        Exception thrown = carried switch
        {
            "as it is" => broken,
            "in a type's initialiser" => new TypeInitializationException("Levels", broken),
            _ => new AggregateException(broken),
        };
        Clock.RunTimeInit();
        Clock.OnUpdate30fps = _ => throw thrown;

        var stop = Assert.Throws<ContentException>(() => Host.Run(1f));

        Assert.Equal("bad.yaml:2: 'sped' is no field", Assert.Single(stop.Errors).ToString());
        Assert.Empty(Errors);
    }
}
