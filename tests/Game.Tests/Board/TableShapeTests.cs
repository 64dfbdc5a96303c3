/*
 * Fills each table shape with balls and requires all of them to leave through the gap between the
 * flippers. The shape's edge colliders become world-space polygons: the first is the outer
 * boundary and the others are walls inside it. Random free spots are picked against those
 * polygons, then the physics runs until the table is empty or the frames run out.
 */
namespace Game.Tests;

public class TableShapeTests : EngineTest
{
    private const float RailAndBall = 0.8f;

    private const string Ball = """
        layer: Projectile
        components: { Body2D: { isBullet: true }, CircleCollider2D: { radius: 0.45, friction: 0 } }
        """;

    [Theory]
    [InlineData("dome")]
    [InlineData("hourglass")]
    [InlineData("twin-domes")]
    [InlineData("orbit")]
    [InlineData("arena")]
    [InlineData("spire")]
    [InlineData("zigzag")]
    [InlineData("ring")]
    public void Balls_from_anywhere_come_down_between_the_flippers(string shape)
    {
        UseGameContent();
        var rails = Place($"shapes/{shape}").GetComponentsInChildren<EdgeCollider2D>().Select(PathOf).ToArray();
        bool IsFree(Vector2 spot, float room) =>
            Polygons.Contains(rails[0], spot)
            && !rails.Skip(1).Any(wall => Polygons.Contains(wall, spot))
            && rails.All(rail => Polygons.Distance(rail, spot) > room);
        Assert.True(IsFree(new Vector2(0f, 9f), 3.5f), "The launch zone is not clear.");

        // Half of them are dropped, which finds pockets, and half are fired, which finds loops and leaks.
        List<Body2D> balls = [];
        while (balls.Count < 160)
        {
            // Spots that aren't free are drawn again and don't count towards the 160.
            var spot = new Vector2(Chance.Range(-9f, 9f), Chance.Range(4f, 26f));
            if (!IsFree(spot, RailAndBall))
                continue;
            var ball = Spawn<Body2D>(Ball);
            (ball.Position, ball.Velocity) = (
                spot,
                Vector2.UnitX.Rotated(Chance.Range(0f, 360f)) * (balls.Count % 2 * 40f)
            );
            balls.Add(ball);
        }

        for (var frame = 0; frame < 15 * 60 && balls.Count > 0; frame++)
        {
            Host.Step();
            // FindAll returns a list of its own, so balls can shrink inside the loop.
            foreach (var ball in balls.FindAll(ball => !Polygons.Contains(rails[0], ball.Position)))
            {
                Assert.True(ball.Position is { Y: < 2.1f, X: > -3.7f and < 3.7f }, $"Escaped at {ball.Position}.");
                ball.SceneObject.SetActive(false);
                balls.Remove(ball);
            }
        }
        // Comparing positions makes a failure show where the remaining balls got stuck.
        Assert.Empty(balls.Select(ball => ball.Position));
    }

    /// <summary>
    /// Adds the position only, so it holds for rails that are neither rotated nor scaled.
    /// </summary>
    private static Vector2[] PathOf(EdgeCollider2D edge) =>
        [.. edge.Outline!.Path.Select(point => point + edge.Transform.Position.XY)];
}
