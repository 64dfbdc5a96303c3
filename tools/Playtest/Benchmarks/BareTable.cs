/*
 * Gives PhysicsBenchmark its yardstick. The constructor lays out rails, bumpers, a sensor and two
 * flippers once; AddBall then grows the set of balls, and each Step relaunches the drained ones
 * before it moves the world by one fixed step. Launches come from BenchBall, so both sides of the
 * comparison draw positions and speeds from the same ranges.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using PhysicsWorld = nkast.Aether.Physics2D.Dynamics.World;
using Point = nkast.Aether.Physics2D.Common.Vector2;

namespace Playtest;

/// <summary>The table of physics-table.yaml built straight on the physics library, with no engine around it.</summary>
public sealed class BareTable
{
    private readonly PhysicsWorld _world = new(new Point(0f, -20f));
    private readonly List<Body> _balls = [];

    public BareTable(Outline rails)
    {
        var ground = _world.CreateBody();
        var points = rails.Path.Select(point => new Point(point.X, point.Y)).ToArray();
        for (var i = 1; i < points.Length; i++)
            ground.CreateFixture(new EdgeShape(points[i - 1], points[i]) { Radius = 0.33f }).Restitution = 0.35f;
        foreach (var at in new Point[] { new(-3.5f, 14f), new(3.5f, 14f), new(0f, 19f) })
            ground.CreateCircle(1.2f, 1f, at).Restitution = 0.9f;
        ground.CreateRectangle(14f, 0.02f, 0f, new(0f, 10f)).IsSensor = true;

        foreach (var side in new[] { -1f, 1f })
        {
            var flipper = _world.CreateBody(
                new(side * 3.3f, 2f),
                side * float.DegreesToRadians(28f),
                BodyType.Kinematic
            );
            // The tip lies towards the middle: the left flipper, at x -3.3 with side -1, gets 2.7,
            // and its angle of -28 degrees makes it slope down to there.
            var tip = -side * 2.7f;
            flipper.CreateCircle(0.33f, 1f).Restitution = 0.15f;
            flipper.CreateCircle(0.2f, 1f, new(tip, 0f)).Restitution = 0.15f;
            flipper
                .CreatePolygon([new(0f, -0.32f), new(tip, -0.19f), new(tip, 0.19f), new(0f, 0.32f)], 1f)
                .Restitution = 0.15f;
        }
    }

    public int BallCount => _balls.Count;

    public void AddBall()
    {
        var ball = _world.CreateBody(bodyType: BodyType.Dynamic);
        ball.IsBullet = true;
        // Fixtures that share a negative group never collide, so balls pass through one another.
        var fixture = ball.CreateCircle(0.45f, 1f);
        (fixture.Friction, fixture.CollisionGroup) = (0f, -1);
        _balls.Add(ball);
    }

    public void Step()
    {
        foreach (var ball in _balls)
        {
            // A new ball starts at the origin, above the drain height of -1, so it is first
            // launched only after it has dropped below that.
            if (ball.Position.Y >= BenchBall.DrainHeight)
                continue;
            var (position, velocity) = BenchBall.Launch();
            (ball.Position, ball.LinearVelocity) = (new(position.X, position.Y), new(velocity.X, velocity.Y));
        }
        _world.Step(Time.FixedStep);
    }
}
