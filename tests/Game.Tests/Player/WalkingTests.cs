/*
 * Walks a PathMover along a straight spline of length 10 and checks arrival, stopping and teleport
 * zones. SpawnWalker and SpawnPath build the two sides from YAML, StartPath joins them, and the
 * host's frames move the walker until the arrival callback runs.
 */
namespace Game.Tests.Walks;

public class WalkingTests : EngineTest
{
    private const string Zone = "PathTeleport: { teleports: [{ startPoint: ./From, endPoint: ./To }] }";

    [Fact]
    public void Walker_skips_a_teleport_zone_unseen_and_walks_on_to_the_end()
    {
        var (mover, path) = (SpawnWalker(), SpawnPath(10f, Zone));
        var look = mover.Transform.Find("Look")!.SceneObject;
        var arrivals = 0;
        // Holds positions only from frames in which the look was active, so a jump shows as a gap
        // between 2 and 7.
        List<float> seenAt = [];

        mover.StartPath(path, () => arrivals++);
        for (var frame = 0; frame < 180; frame++)
        {
            Host.Step();
            if (look.ActiveSelf)
                seenAt.Add(mover.Transform.Position.X);
        }

        Assert.Equal(1, arrivals);
        Assert.DoesNotContain(seenAt, x => x is > 2.2f and < 6.9f);
        Assert.InRange(seenAt[^1], 9.89f, 10f);
        // The walker's up axis has turned to point along the path, which runs in +X.
        Assert.Equal(1f, mover.Transform.Up.X, 3);
    }

    [Fact]
    public void Stopped_walk_stays_put_and_never_arrives()
    {
        var (mover, path) = (SpawnWalker(), SpawnPath(10f));
        var (arrived, speed) = (false, -1f);
        mover.Moved += value => speed = value;
        mover.StartPath(path, () => arrived = true);
        Host.Run(1f);
        Assert.Equal(1f, speed);

        Assert.True(mover.StopPath());
        Host.Run(2f);

        // Stopping reports a speed of 0, and a second StopPath returns false as no walk is left.
        Assert.Equal((false, 0f, false), (arrived, speed, mover.StopPath()));
        // One second covers about half of the 10 units, so a full walk takes about two.
        Assert.InRange(mover.Transform.Position.X, 4.9f, 5.2f);
    }

    [Fact]
    public void Walker_that_cannot_teleport_says_so_and_walks_through()
    {
        ExpectError("No teleportmover component attached, please add one");
        var mover = Spawn<PathMover>("components: { PathMover: }");
        var arrived = false;

        mover.StartPath(SpawnPath(10f, Zone), () => arrived = true);
        Host.Run(2.1f);

        Assert.True(arrived);
    }

    private PathMover SpawnWalker()
    {
        // The walker's YAML names this effect, so it is added before the spawn.
        AddContent("spark", "components: { PoolableSceneObject: , ParticleSystem: }");
        return Spawn<PathMover>(
            """
            components: { PathMover: , TeleportMover: { toHideWhenTeleport: ./Look, tpMovingEffect: spark } }
            place: [{ name: Look }]
            """
        );
    }

    /// <summary>
    /// The text in more is spliced into the components map; when it is empty the trailing comma is
    /// still valid YAML.
    /// </summary>
    private Walking.Path SpawnPath(float length, string more = "")
    {
        var path = Spawn<Walking.Path>(
            $$"""
            components: { Spline: { points: [[0, 0], [{{length}}, 0]] }, Path: { spline: . }, {{more}} }
            place: [{ name: From, at: [2, 0.5] }, { name: To, at: [7, 0] }]
            """
        );
        Host.Step();
        return path;
    }
}
