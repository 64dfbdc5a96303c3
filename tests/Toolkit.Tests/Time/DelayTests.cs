/*
 * Checks delayed calls, fixed-rate loops, work spread over frames and the slot that holds one
 * coroutine. Callbacks write to a shared list in the order they run, and the tests drive time by
 * stepping the host, so the list shows both what ran and when. The scene change from the base
 * class serves to destroy the component that asked for a delay.
 */
using SmarterKiln;
using Utility;

namespace Toolkit.Tests;

public class DelayTests : SceneTest
{
    private readonly List<string> _ran = [];

    [Fact]
    public void Service_delay_outlives_the_asker_and_its_scene_and_a_hosted_delay_does_not()
    {
        var asker = new SceneObject().AddComponent<CallbackProbe>();
        CoroutineService.Delay(0.5f, () => _ran.Add("service"));
        CoroutineService.Stop(CoroutineService.Delay(0.5f, () => _ran.Add("stopped")));
        asker.Delay(0f, () => _ran.Add("hosted"));

        // Deactivating the object drops the hosted delay before a frame can run it, and a new
        // request on the inactive object gives null.
        asker.SceneObject.SetActive(false);
        Assert.Null(asker.Delay(0f, () => _ran.Add("inactive")));
        ChangeScene();
        Host.Run(1f);

        Assert.Equal(["service"], _ran);
    }

    [Fact]
    public void Only_the_engine_scale_holds_up_scaled_delays()
    {
        var host = new SceneObject().AddComponent<CallbackProbe>();
        // The game scale of 0 must not matter, while the engine scale of 0.5 stretches one scaled
        // second to two real ones: "scaled" is still missing after 1.9 s and there after 2.1 s.
        CustomTimeMaster.SetTimeScale(0f);
        Time.Scale = 0.5f;
        host.Delay(1f, () => _ran.Add("scaled"));
        host.DelayRealTime(1f, () => _ran.Add("real"));
        host.DelayOneFrame(() => _ran.Add("frame"));
        host.Delay(0f, null);
        Assert.Empty(_ran);

        Host.Run(1.9f);
        Assert.Equal(["frame", "real"], _ran);
        Host.Run(0.2f);
        Assert.Equal(["frame", "real", "scaled"], _ran);
    }

    /// <summary>
    /// One pass comes at once, then one per interval: 1 + 8 at 8 Hz. At 30 Hz with 20 frames a
    /// second the frame is the longer, so 1 + 20 passes get dt 0.05. A frequency of 0 gives a
    /// single pass with an infinite dt.
    /// </summary>
    [Theory]
    [InlineData(8, 64, 9, 0.125f)]
    [InlineData(30, 20, 21, 0.05f)]
    [InlineData(0, 60, 1, float.PositiveInfinity)]
    public void Loop_runs_at_its_own_rate_or_once_a_frame_when_frames_are_longer(
        int frequency,
        int frameRate,
        int passes,
        float dt
    )
    {
        Host.FrameSeconds = 1f / frameRate;
        Host.Step();
        var looper = Spawn<Metronome>(
            $"components: {{ Metronome: {{ autoStartLoop: true, updateFrequency: {frequency} }} }}"
        );

        Host.Run(1f);

        Assert.Equal(Enumerable.Repeat(dt, passes), looper.Passes);
    }

    [Fact]
    public void Restarting_leaves_one_loop_and_disabling_ends_it()
    {
        var looper = Spawn<Metronome>("components: { Metronome: { updateFrequency: 1 } }");
        // Each start makes a pass at once, and the surviving loop makes one more after a second,
        // which is three. A first loop left running would add a fourth.
        looper.BeginLoop();
        looper.BeginLoop();
        Host.Run(1.5f);
        looper.Enabled = false;
        Host.Run(2f);

        Assert.Equal(3, looper.Passes.Count);
    }

    /// <summary>
    /// A frame of 1/60 s has room for 3.33 items of 0.005 s, and the fraction carries over, hence
    /// 3, 3, 4, 3. An item longer than a frame still gets a step of its own, no delay puts
    /// everything in one step, and no items make no step.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 13, new[] { 3, 3, 4, 3 })]
    [InlineData(1f / 120f, 5, new[] { 2, 2, 1 })]
    [InlineData(0.1f, 3, new[] { 1, 1, 1 })]
    [InlineData(0f, 3, new[] { 3 })]
    [InlineData(0.1f, 0, new int[0])]
    public void Items_are_spread_over_steps(float delay, int items, int[] expected)
    {
        var handled = 0;
        var routine = LoopDelayParameter.LoopThrough(
            new int[items],
            new LoopDelayParameter(delay, 1f / 60f),
            _ => handled++
        );

        List<int> perStep = [];
        for (; routine.MoveNext(); handled = 0)
            perStep.Add(handled);

        Assert.Equal(expected, perStep);
    }

    [Fact]
    public void Slot_runs_one_routine_at_a_time_and_keeps_the_one_that_a_first_step_put_in_it()
    {
        var host = new SceneObject().AddComponent<CallbackProbe>();
        var slot = new RoutineSlot();
        slot.Start(host, Ticking("a"));
        slot.Start(host, Ticking("b"));
        Host.Step();
        // The first step runs inside Start, so this routine puts "c" in the slot before the outer
        // call returns. Were the slot then to record the outer routine, Stop would miss "c" and a
        // third one would be noted.
        slot.Start(host, HandingOver());
        Host.Step();
        slot.Stop();
        Host.Step();

        Assert.Equal(["a", "b", "b", "c", "c"], _ran);

        IEnumerator HandingOver()
        {
            slot.Start(host, Ticking("c"));
            yield break;
        }
    }

    private IEnumerator Ticking(string name)
    {
        while (true)
        {
            _ran.Add(name);
            yield return null;
        }
    }

    private sealed class Metronome : CustomLooper
    {
        public List<float> Passes { get; } = [];

        protected override void ExecuteUpdate(float dt) => Passes.Add(dt);
    }
}
