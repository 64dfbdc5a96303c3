/*
 * Checks the timing, easing, callbacks and clocks of tweens, mostly by moving one box along X. A
 * frame lasts 0.05 seconds and MoveTo is linear, so the X values Record collects after each frame
 * can be worked out by hand: a move of 0.2 seconds takes four equal steps. Tweens advance only
 * when Host steps, except that From and Complete set their value at once.
 */
namespace Kiln.Tests;

public sealed class TweenTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case starts with its own box at X 0.
    /// </summary>
    private readonly Transform _box = new SceneObject("Box").Transform;

    public TweenTests() => Host.FrameSeconds = 0.05f;

    private float X => _box.LocalPosition.X;

    [Theory]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    [InlineData(Ease.OutBounce, 1.5f / 2.75f, 0.75f)]
    public void Easings_have_their_usual_shapes(Ease ease, float t, float expected) =>
        Assert.Equal(expected, ease.Evaluate(t), 0.001f);

    [Fact]
    public void No_easing_jumps()
    {
        foreach (Ease ease in Enum.GetValues<Ease>())
        {
            for (int i = 0; i < 2000; i++)
                Assert.True(
                    MathF.Abs(ease.Evaluate((i + 1) / 2000f) - ease.Evaluate(i / 2000f)) < 0.04f,
                    $"{ease} at {i}"
                );
        }
    }

    [Fact]
    public void Delayed_yoyo_reads_its_start_late_returns_to_it_and_completes_once()
    {
        int completions = 0;
        Tween tween = MoveTo(10f, 0.2f).WithDelay(0.1f).WithLoops(2, LoopKind.Yoyo).OnComplete(() => completions++);
        Host.Step();
        // Set during the two frames of delay. The tween reads its start when the delay ends, so it
        // runs from 2 rather than from the 0 it had when created.
        _box.LocalPosition = new Vector3(2f, 0f, 0f);

        Assert.Equal([2, 4, 6, 8, 10, 8, 6, 4, 2], Record(9));
        Assert.False(tween.IsActive);
        // Completing a tween that has already ended must not call back again.
        tween.Complete();
        Host.Step();
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Start_value_is_set_at_once_and_a_curve_eases()
    {
        _box.TweenScale(5f, 0.2f).From(Vector3.Zero).WithEase(Curve.Linear(end: 2f));
        Assert.Equal(Vector3.Zero, _box.LocalScale);
        Host.Step(3);
        // Three of four frames give 0.75, which the curve maps to 1.5, and 5 times 1.5 is 7.5: the
        // eased value may pass 1.
        Assert.Equal(7.5f, _box.LocalScale.Y, 0.001f);
    }

    [Fact]
    public void Pause_holds_kill_stops_silently_and_complete_jumps()
    {
        var calls = new List<string>();
        Tween first = MoveTo(10f, 0.5f).OnComplete(() => calls.Add("first"));
        first.Pause();
        Assert.Equal([0], Record(1));
        Assert.True(first is { IsActive: true, IsPlaying: false });
        first.Resume();
        Host.Step(2);
        first.Kill();
        Assert.Equal([2], Record(1));

        Tween second = MoveTo(7f, 9f).OnComplete(() => calls.Add("second"));
        second.Complete();
        Assert.Equal(7f, X);
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void Tween_of_a_destroyed_target_ends_quietly()
    {
        // The callback logs an error so that a completion would show up. Five frames run well past
        // the tween's two.
        Tween tween = MoveTo(1f, 0.1f).OnComplete(() => EngineLog.Error("completed"));
        KilnObject.DestroyNow(_box.SceneObject);
        Assert.False(tween.IsActive);
        Host.Step(5);
    }

    [Fact]
    public void Throwing_tween_is_reported_once_and_the_others_go_on()
    {
        ExpectError("boom");
        Tweens.To(0f, 1f, 1f, _ => throw new InvalidOperationException("boom"));
        MoveTo(2f, 0.1f);
        Assert.Equal([1, 2], Record(2));
        // Two frames have passed, so a single error shows that the tween was not run again after
        // it threw.
        Assert.Single(Errors);
    }

    [Fact]
    public void Each_tween_follows_its_own_clock()
    {
        (float scaled, float real, int steps) = (0f, 0f, 0);
        Time.Scale = 0.5f;
        Tweens.To(0f, 1f, 1f, value => scaled = value).WithEase(Ease.Linear);
        Tweens.To(0f, 1f, 1f, value => real = value).WithEase(Ease.Linear).InRealTime();
        // A call outside a physics step would add 1000, so a total of 24 also proves where each
        // call was made.
        Tweens.To(0f, 1f, 1f, _ => steps += Time.InPhysicsStep ? 1 : 1000).OnPhysicsSteps();
        Host.Step(4);
        Assert.Equal(0.1f, scaled, 0.001f);
        Assert.Equal(0.2f, real, 0.001f);
        Assert.Equal(24, steps);
    }

    [Fact]
    public void Sequence_plays_its_parts_in_order_on_every_loop()
    {
        Tweens
            .Sequence()
            .Append(MoveTo(4f, 0.1f))
            .Insert(0f, _box.TweenScale(3f, 0.1f))
            .Append(MoveTo(10f, 0.12f))
            .WithLoops(2);

        // One loop lasts 0.22 seconds. The fifth frame ends at 0.25, so 0.03 carries over into the
        // second loop and gives 0.03 / 0.1 * 4 = 1.2 instead of restarting at 0.
        Assert.Equal([2, 4, 6.5f, 9, 1.2f, 3.2f, 5.5f, 8, 10, 10], Record(10));
        Assert.Equal(3f, _box.LocalScale.X, 0.0001f);
    }

    [Fact]
    public void Overlapping_shakes_leave_the_object_where_it_was()
    {
        _box.LocalPosition = new Vector3(3f, 0f, 0f);
        _box.ShakePosition(0.4f);
        Assert.Contains(Record(3), x => x != 3f);
        _box.ShakePosition(0.4f);
        Tween longShake = _box.ShakePosition(2f);
        // Ten frames outlast both short shakes but not the long one. A shake that put back the
        // position it found at its start would leave the box displaced here, since the later ones
        // began in mid-shake.
        Host.Step(10);
        Assert.NotEqual(3f, X, 0.01f);
        longShake.Kill();
        Assert.Equal(0f, Vector3.Distance(new Vector3(3f, 0f, 0f), _box.LocalPosition), 0.0001f);
    }

    [Fact]
    public void Running_tweens_allocate_nothing()
    {
        // Endless loops keep the tweens running for as long as the frames are measured.
        MoveTo(1f, 0.2f).WithLoops(Tween.Endless, LoopKind.Yoyo);
        Tweens.Sequence().Append(_box.TweenScale(2f, 0.1f)).Append(_box.ShakePosition(0.1f)).WithLoops(Tween.Endless);
        Assert.Equal(0, Host.BytesAllocatedInFrames());
    }

    private Tween MoveTo(float x, float seconds) =>
        _box.TweenLocalPosition(new Vector3(x, 0f, 0f), seconds).WithEase(Ease.Linear);

    /// <summary>
    /// Steps before each reading, so the first value is the one after a frame, not the starting
    /// position.
    /// </summary>
    private float[] Record(int frames) =>
        [
            .. Enumerable
                .Range(0, frames)
                .Select(_ =>
                {
                    Host.Step();
                    return MathF.Round(X, 3);
                }),
        ];
}
