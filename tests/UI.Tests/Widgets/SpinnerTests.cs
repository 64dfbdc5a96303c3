/*
 * Drives spinners on the test host's clock and reads their rotation back as Euler angles. One test
 * follows a local spin through running, stopping and re-enabling, and the other separates a
 * world-space spin from its parent's tilt.
 */
namespace UITests;

public sealed class SpinnerTests : UiTest
{
    private static float Turned(Spinner spinner) => Rotations.ToEuler(spinner.Transform.LocalRotation).Z;

    [Fact]
    public void Spinner_turns_at_its_speed_in_steps_stops_when_told_and_can_start_over_from_its_first_rotation()
    {
        var spinner = Spawn<Spinner>(
            "components: { Spinner: { autoStartLoop: true, speed: 60, axis: [0, 0, 1], resetRotationOnEnable: true } }"
        );

        Host.Run(1f);
        // One second at 60 degrees per second should give about 60; the range leaves room for
        // whole frames.
        Assert.InRange(Turned(spinner), 58f, 64f);

        spinner.Enable(false);
        var stopped = Turned(spinner);
        Host.Run(0.5f);
        Assert.Equal(stopped, Turned(spinner));

        spinner.Enabled = false;
        spinner.Enabled = true;
        // Switching the component off and on brings the angle back near zero, with at most 2.5
        // degrees turned since.
        Assert.InRange(Turned(spinner), 0f, 2.5f);
    }

    [Fact]
    public void World_space_spinner_turns_about_the_world_axis_under_a_turned_parent()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.Rotation = Rotations.FromEuler(90f, 0f, 0f);
        var spinner = Spawn<Spinner>(
            "components: { Spinner: { autoStartLoop: true, speed: 60, axis: [0, 0, 1], worldSpace: true } }",
            parent
        );

        Host.Run(0.5f);

        // The turn is about the world's z axis, not about the parent's turned one.
        var turn = Quaternion.Normalize(spinner.Transform.Rotation * Quaternion.Inverse(parent.Rotation));
        // Half a second at 60 gives about 30 degrees. A spin about the parent's tilted axis would
        // show almost none of it in Z.
        Assert.InRange(Rotations.ToEuler(turn).Z, 28f, 34f);
        Assert.Equal(0f, Rotations.ToEuler(turn).X, 0.01f);
    }
}
