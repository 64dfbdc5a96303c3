/*
 * Checks the coroutine that moves an object along a TrajectoryData. Fly loads a trajectory with a
 * given sideways part, starts a flight of one second from the origin to Goal, and returns the
 * flyer's transform. The tests then look at it halfway, where both curves peak, or after its time
 * is up.
 */
namespace Game.Tests.Combat;

public sealed class TrajectoryTests : EngineTest
{
    private static readonly Vector3 Goal = new(0f, -10f, 0f);

    [Fact]
    public void Flight_rises_and_swerves_by_its_curves_and_ends_on_its_goal()
    {
        var arrivals = 0;
        var flyer = Fly("amplitude: 2", () => arrivals++);

        Host.Run(0.5f);
        // Halfway the straight path is at Y = -5. The curves are at 1, so the side adds 2 on X and
        // the height adds -4 on Z.
        Assert.True(Vector3.Distance(new Vector3(2f, -5f, -4f), flyer.Position) < 0.2f, $"{flyer.Position}");
        Assert.Equal(0, arrivals);
        Host.Run(0.6f);

        Assert.Equal((Goal, 1), (flyer.Position, arrivals));
    }

    [Fact]
    public void Random_swerves_differ_within_their_range()
    {
        Transform[] flyers =
        [
            .. Enumerable.Range(0, 8).Select(_ => Fly("randomizeAmplitude: true, amplitudeRange: [1, 3]")),
        ];

        Host.Run(0.5f);

        // The lower limit lies a little under 1 because the frame that is looked at may miss the
        // peak of the curve.
        Assert.All(flyers, flyer => Assert.InRange(flyer.Position.X, 0.98f, 3f));
        Assert.Equal(8, flyers.DistinctBy(flyer => flyer.Position.X).Count());
    }

    [Fact]
    public void Flight_of_a_destroyed_object_ends_without_arriving()
    {
        var hasArrived = false;

        // Destroyed before the first frame of the run, which then goes past the flight's full
        // second.
        KilnObject.Destroy(Fly("amplitude: 0", () => hasArrived = true).SceneObject);
        Host.Run(1.2f);

        Assert.False(hasArrived);
    }

    private Transform Fly(string side, Action? atEnd = null)
    {
        var trajectory = Load<TrajectoryData>(
            $$"""
            asset: TrajectoryData
            heightDirectionData: { curve: [[0, 0], [0.5, 1], [1, 0]], amplitude: -4 }
            sideDirectionData: { curve: [[0, 0], [0.5, 1], [1, 0]], {{side}} }
            """
        );
        var flyer = new SceneObject("Flyer").Transform;
        CoroutineService.Start(trajectory.PlayTrajectory(flyer, 1f, Vector3.Zero, Goal, atEnd));
        return flyer;
    }
}
