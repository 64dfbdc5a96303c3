/*
 * Checks how the camera manager switches between managed cameras: which one is active, how long
 * the blend takes and when the callback runs. The constructor places cameras called Home, Far and
 * Side plus the manager, with Home current from the start. Tests start switches on a camera, step
 * the host, and compare the callbacks collected in _arrivals and the summary made by States.
 */
using QuillonTools.CameraManager.Scripts;

namespace Framework.Tests;

public class CameraManagerTests : EngineTest
{
    private readonly CameraManager _manager;
    private readonly List<string> _arrivals = [];

    public CameraManagerTests()
    {
        _manager = Spawn<CameraManager>(
            """
            place:
              - { name: Home, components: { ManagedVirtualCamera: { setCurrentAtAwake: true } } }
              - { name: Far, at: [20, 0], components: { ManagedVirtualCamera: { defaultTransition: { duration: 2 } } } }
              - { name: Side, at: [0, 8], components: { ManagedVirtualCamera: { stayActivate: true } } }
              - { name: Main, components: { CameraManager: { defaultTransition: { duration: 1, style: Linear } } } }
            """
        );
        Host.Step();
    }

    private ManagedCamera Home => _manager.GetManagedCamera("Home")!;

    private ManagedCamera Far => _manager.GetManagedCamera("Far")!;

    private ManagedCamera Side => _manager.GetManagedCamera("Side")!;

    [Fact]
    public void Switch_blends_in_real_time_and_calls_back_at_its_end()
    {
        // Side is on although it is not current, because of its stayActivate. Priority 1 marks the
        // current camera and -1 the others.
        Assert.Equal("on 1, off -1, on -1", States());
        // With game time stopped, the blend can advance by real time alone.
        Time.Scale = 0;

        Far.Transition(Arrive("far"));
        Assert.Equal("off -1, on 1, on -1", States());
        Assert.Same(Far, _manager.CurrentManagedCamera);
        // Far has its own duration of 2 seconds, which goes before the manager's 1. Half of it
        // puts the view midway between 0 and 20, the callback is still due at 1.95 seconds, and it
        // has run at 2.05.
        Host.Run(1);
        Assert.Equal(10, _manager.Transform.Position.X, 0.01f);
        Host.Run(0.95f);
        Assert.Empty(_arrivals);
        Host.Run(0.1f);

        Assert.Equal(["far"], _arrivals);
        Assert.Equal(20, _manager.Transform.Position.X);
    }

    [Fact]
    public void Only_a_switch_that_runs_to_its_end_calls_back()
    {
        // Home is current already, so nothing is switched and its callback is dropped. Far's is
        // dropped too, as Side takes over after ten frames of its half second.
        Home.Transition(Arrive("already there"));
        Far.Transition(0.5f, Arrive("overtaken"));
        Host.Step(10);
        Side.Transition(Arrive("side"));
        Host.Run(2);
        Assert.Equal(["side"], _arrivals);

        // Home has no transition of its own, so now there is none to use. It is recorded as
        // current, but the active flags and priorities stay as they were for Side and no callback
        // runs.
        _manager.DefaultTransition = null;
        Home.Transition(Arrive("no transition"));
        Host.Run(2);
        Assert.Equal(["side"], _arrivals);
        Assert.Same(Home, _manager.CurrentManagedCamera);
        Assert.Equal("off -1, off -1, on 1", States());
    }

    [Fact]
    public void Instant_switch_calls_back_at_once_and_the_callback_may_switch_again()
    {
        // Side is chosen from inside Far's callback. Far's switch must have set its state before
        // it calls back, or it would overwrite Side's.
        Far.Transition(0, () => Side.Transition(0, Arrive("side")));

        Assert.Equal(["side"], _arrivals);
        Assert.Same(Side, _manager.CurrentManagedCamera);
        Assert.Equal("off -1, off -1, on 1", States());
    }

    /// <summary>
    /// Far is 20 units away, so at speed 5 the blend takes 4 seconds unless the cap of 1 cuts it
    /// short.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 4)]
    [InlineData(1, 1)]
    public void Switch_by_speed_takes_the_travel_time_up_to_its_cap(float cap, float seconds)
    {
        Far.TransitionBySpeed(5, cap, null);
        Host.Step();

        Assert.Equal(seconds, _manager.Brain.ActiveBlend!.Duration);
    }

    /// <summary>
    /// The blend lasts 2 seconds and 0.5 have passed, so 1.5 are left, and the cases fit a
    /// comparison with that rest: 1.8 is not shorter and leaves 2, but it is longer and is taken.
    /// </summary>
    [Theory]
    [InlineData(UpdateDurationTypes.Both, 8, 8)]
    [InlineData(UpdateDurationTypes.Shorter, 1, 1)]
    [InlineData(UpdateDurationTypes.Shorter, 1.8, 2)]
    [InlineData(UpdateDurationTypes.Longer, 1.8, 1.8)]
    [InlineData(UpdateDurationTypes.Longer, 1, 2)]
    public void Live_blend_changes_length_and_keeps_its_progress(UpdateDurationTypes type, float asked, float expected)
    {
        // No blend is running yet, so this call must have no effect on the one that starts next.
        CameraManager.UpdateCurrentTransitionDuration(asked, type);
        Far.Transition(null);
        Host.Run(0.5f);

        CameraManager.UpdateCurrentTransitionDuration(asked, type);

        var blend = _manager.Brain.ActiveBlend!;
        Assert.Equal(expected, blend.Duration);
        // Progress stays at 0.5 / 2 = 0.25 whatever the new length, so the view does not jump.
        Assert.Equal(0.25f, blend.Elapsed / blend.Duration, 0.001f);
    }

    [Fact]
    public void Destroyed_camera_is_no_longer_found_nor_waited_for()
    {
        ExpectError("Unable to find camera Home!");
        KilnObject.DestroyNow(Home.SceneObject);

        // With the current camera destroyed there is nothing to blend from, so the callback runs
        // at once in spite of Far's 2 seconds.
        Far.Transition(Arrive("far"));

        Assert.Null(_manager.GetManagedCamera("Home"));
        Assert.Equal(["far"], _arrivals);
    }

    private Action Arrive(string name) => () => _arrivals.Add(name);

    private string States() =>
        string.Join(
            ", ",
            new[] { Home, Far, Side }.Select(c =>
                $"{(c.SceneObject.ActiveSelf ? "on" : "off")} {c.VirtualCamera.Priority}"
            )
        );
}
