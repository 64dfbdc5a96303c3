/*
 * Checks when routines resume, what stops them and how the clocks advance. Steps is the routine
 * under test and counts its progress in _steps, which all routines of a test share. StartRoutine
 * runs a routine at once up to its first wait, so the count is 1 before any frame passes.
 */
namespace Kiln.Tests;

public class RoutineTests : EngineTest
{
    private int _steps;

    [Theory]
    [InlineData(1f, false, 0.5f, 30)]
    [InlineData(0.5f, false, 0.5f, 60)]
    [InlineData(0f, true, 0.5f, 30)]
    [InlineData(1f, false, 0f, 1)]
    public void Wait_ends_in_the_first_frame_in_which_its_time_has_passed(
        float scale,
        bool real,
        float seconds,
        int frames
    )
    {
        Time.Scale = scale;
        NewHost().StartRoutine(Steps(real ? WaitFor.RealSeconds(seconds) : WaitFor.Seconds(seconds)));
        Host.Step(frames - 1);
        Assert.Equal(1, _steps);
        Host.Step();
        Assert.Equal(2, _steps);
    }

    [Fact]
    public void Routine_started_in_a_frame_does_not_resume_in_that_frame()
    {
        var host = NewHost();
        // The brackets matter: a bare null would be taken for the whole array of waits instead of
        // one wait.
        host.WhenFrame = () => host.StartRoutine(Steps([null]));
        Host.Step();
        Assert.Equal(1, _steps);
    }

    [Fact]
    public void Routine_outlives_a_disabled_component_but_not_a_deactivated_object()
    {
        var host = NewHost();
        var routine = host.StartRoutine(Steps(null, null))!;
        host.Enabled = false;
        Host.Step();
        host.SceneObject.SetActive(false);
        // An inactive object refuses the routine, whose body never runs and so leaves the count
        // alone.
        Assert.Null(host.StartRoutine(Steps()));
        host.SceneObject.SetActive(true);
        Host.Step();

        Assert.Equal(2, _steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Routine_waits_for_nested_steps_other_routines_and_physics_steps()
    {
        var host = NewHost();
        var other = host.StartRoutine(Steps(WaitFor.Seconds(0.1f)));
        var outer = host.StartRoutine(Steps(Steps(WaitFor.PhysicsStep, WaitFor.PhysicsStep), other))!;
        Host.Step();
        // One for other, two for outer and three for the nested steps: both physics steps fit into
        // a single frame.
        Assert.Equal(6, _steps);
        Host.Step(4);
        Assert.True(outer.IsRunning);
        // This is the sixth frame, in which 0.1 seconds have passed; outer ends in the same frame
        // as other.
        Host.Step();
        Assert.False(outer.IsRunning);
    }

    [Fact]
    public void Stall_does_not_fast_forward_the_clocks()
    {
        Engine.Frame(30f);
        Assert.Equal((Time.LongestFrame, Time.LongestFrame), (Time.Now, Time.UnscaledNow));
    }

    private static Witness NewHost() => new SceneObject().AddComponent<Witness>();

    private IEnumerator Steps(params object?[] waits)
    {
        _steps++;
        foreach (var wait in waits)
        {
            yield return wait;
            _steps++;
        }
    }
}
