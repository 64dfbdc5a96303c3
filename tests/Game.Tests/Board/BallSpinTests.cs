/*
 * Checks that BallSpin copies the rotation of another object and adds an offset to it. Both tests
 * spawn the same pair of siblings, turn the spinner, step one frame and read the copy.
 */
namespace Game.Tests;

public sealed class BallSpinTests : EngineTest
{
    private const string Pair = """
        place:
          - { name: Spinner }
          - { name: Copy, components: { BallSpin: { originalSpinner: ../Spinner, offset: [0, 0, 90] } } }
        """;

    [Fact]
    public void Copy_follows_the_spinner_with_its_offset_each_frame()
    {
        var spin = Spawn<BallSpin>(Pair);
        var spinner = spin.Transform.Parent!.Find("Spinner")!;

        foreach (var degrees in new[] { 0f, 30f, 135f })
        {
            spinner.Rotation = Rotations.AboutZ(degrees);
            Host.Step();
            // The angles are compared as a difference because 135 + 90 = 225 may come back from
            // the Euler conversion as -135.
            Assert.Equal(0f, Maths.DeltaAngle(degrees + 90f, Rotations.ToEuler(spin.Transform.Rotation).Z), 0.01f);
        }
    }

    [Fact]
    public void Reset_takes_the_present_local_rotation_as_the_offset()
    {
        var spin = Spawn<BallSpin>(Pair);
        var spinner = spin.Transform.Parent!.Find("Spinner")!;
        spin.Transform.LocalRotation = Rotations.AboutZ(40f);

        // Reset replaces the 90 degrees from the YAML by the present 40, so a spinner at 10 gives
        // 50 and not 100.
        spin.Reset();
        spinner.Rotation = Rotations.AboutZ(10f);
        Host.Step();

        Assert.Equal(50f, Rotations.ToEuler(spin.Transform.Rotation).Z, 0.01f);
    }
}
