/*
 * Plays a table with flippers, rails and balls through the 2D physics, and checks the strokes, the
 * way balls are carried and thrown, and that a seeded game repeats itself. Tests call LoadTable
 * first, since it fills _left and _right, which Flip and the tests read. Flip swings both flippers
 * by tweens and AddBall drops in a ball, while Host steps the engine between the checks. Play
 * joins all of these into a long random game for the last two tests.
 */
using Isolation;

namespace Kiln.Tests;

public sealed class TableTests : EngineTest
{
    /// <summary>
    /// Degrees between the resting angle of -28 and the raised one of 24, with the signs swapped
    /// for the right flipper. Flip derives the raised angle and the duration of both strokes from
    /// it.
    /// </summary>
    private const float Stroke = 52f;
    private const float BallRadius = 0.45f;

    private Body2D _left = null!;
    private Body2D _right = null!;
    /// <summary>
    /// Both are null until the first Flip; after that they are the tweens which the next Flip has
    /// to kill.
    /// </summary>
    private Tween?[] _strokes = [null, null];

    [Theory]
    [InlineData(1.6f, -1)]
    [InlineData(2.0f, 1)]
    [InlineData(2.4f, -1)]
    public void Ball_on_a_flippers_outer_half_is_thrown_to_the_dome(float along, int side)
    {
        LoadTable(bumpers: false);
        var flipper = side < 0 ? _left : _right;
        // In the flipper's own space the surface falls from 0.33 at the origin to 0.20 at 2.7
        // along. Adding the radius sets the ball on it: at 2.0 the centre lies at 0.33 - 0.096 +
        // 0.45 = 0.684.
        var ball = AddBall(
            flipper.Transform.TransformPoint(new(along, 0.33f - 0.13f * along / 2.7f + BallRadius, 0f)).XY
        );

        Flip(up: true);

        // Nothing is asserted afterwards, so this wait is the check: the ball has 1.5 seconds to
        // climb above 21.
        Host.RunUntil(() => ball.Position.Y > 21f, timeout: 1.5f);
    }

    [Fact]
    public void Flipper_moves_in_the_frame_of_the_press_and_stops_on_its_mark()
    {
        LoadTable();
        Host.Run(1f);

        Flip(up: true);
        Host.Step();
        // One frame has to turn the flipper by at least 10 degrees, and by no more than the whole
        // stroke.
        Assert.InRange(Maths.DeltaAngle(-28f, Rotations.ToEuler(_left.Transform.Rotation).Z), 10f, Stroke);

        Host.Run(0.5f);
        Assert.Equal(24f, _left.Rotation, 0.01f);
        Assert.Equal(-24f, Maths.DeltaAngle(0f, Rotations.ToEuler(_right.Transform.Rotation).Z), 0.01f);
        Assert.Equal(0f, _left.AngularVelocity);
    }

    [Fact]
    public void Completed_stroke_jumps_to_its_end_without_spin()
    {
        LoadTable();
        var stroke = _left.TweenRotation(24f, 1f);
        Host.Step(3);

        stroke.Complete();

        Assert.Equal(24f, _left.Rotation, 0.01f);
        Assert.Equal(0f, _left.AngularVelocity);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Restarted_stroke_runs_at_its_own_pace_however_long_ago_it_ended(int framesBetween)
    {
        LoadTable();
        var stroke = _left.TweenRotation(0f, 1f);
        stroke.WithEase(Ease.Linear).Complete();
        Host.Step(framesBetween);

        // Linear easing from 0 to 20 in one second stands at 10 halfway. If the idle frames since
        // the first end were counted in, the angle would come out larger.
        stroke.Restart(20f, 1f);
        Host.Run(0.5f);

        Assert.Equal(10f, _left.Rotation, 0.5f);
    }

    [Fact]
    public void Held_flipper_cradles_a_ball()
    {
        LoadTable();
        Flip(up: true);
        var ball = AddBall(new(-4.2f, 3.9f));

        Host.Run(5f);

        // A ball that is near the pivot and almost still has rolled down the raised flipper and
        // stayed there.
        Assert.InRange(Vector2.Distance(ball.Position, _left.Position), 0.7f, 1.1f);
        Assert.InRange(ball.Velocity.Length(), 0f, 0.05f);
    }

    [Theory]
    [InlineData(-1, 0f)]
    [InlineData(1, 8f)]
    [InlineData(-1, 25f)]
    public void Ball_rolls_down_the_wall_and_the_rail_onto_the_flipper_without_a_hop(int side, float speed)
    {
        LoadTable();
        // The centre starts at x = 6.55 on either side, so the ball's edge is at 7.
        var ball = AddBall(new(side * (7f - BallRadius), 8f), new(0f, -speed));
        var flipper = (side < 0 ? _left : _right).Transform;
        var rails = SceneObject.Find("Rails")!.GetComponent<EdgeCollider2D>();
        var near = new Collider2D[4];
        // With frames as long as a physics step, the loop sees the ball after every step and
        // cannot miss a short hop.
        Host.FrameSeconds = Time.FixedStep;

        // The ball is followed until it is 2.6 along the flipper, measured in the flipper's own
        // space, so the same limit serves both sides.
        for (var steps = 0; flipper.InverseTransformPoint(new(ball.Position, 0f)).X < 2.6f; steps++)
        {
            Host.Step();
            Assert.True(steps < 1000, "The ball is stuck.");
            // A gap of up to 0.03 still counts as touching. The mask takes in whatever shares the
            // rails' layer, not the rails alone.
            Assert.True(
                Physics2D.OverlapCircle(ball.Position, BallRadius + 0.03f, near, 1 << rails.SceneObject.Layer) > 0,
                $"In the air at {ball.Position}."
            );
        }
        // The floor of 14 decides for the slow starts, as 8 * 0.9 is only 7.2; the start at 25 has
        // to keep 22.5.
        Assert.True(ball.Velocity.Length() > MathF.Max(speed * 0.9f, 14f), $"Slowed to {ball.Velocity.Length()}.");
    }

    [Theory]
    [InlineData(Ease.OutQuad, 2f, 12f)]
    [InlineData(Ease.InQuad, 1.2f, 0f)]
    public void Later_press_aims_further_across_the_table(Ease ease, float earliest, float steepest)
    {
        // The latest shots glance off the other flipper's tip.
        LoadTable(bumpers: false);
        _right.Simulated = false;

        // The shots run in the order written, from the earliest press to the latest. With an
        // earliest of 1.2 the presses come at 1.2, 1.9 and 2.6 along the flipper.
        float[] headings = [Shoot(earliest), Shoot((earliest + 2.6f) / 2f), Shoot(2.6f)];

        Assert.Equal(headings.Order(), headings);
        Assert.True(headings[0] < steepest && headings[^1] > 35f, string.Join(", ", headings));

        // Rolls a ball down the resting left flipper, presses once it has passed the given point,
        // and returns its heading in degrees from straight up, positive to the right.
        float Shoot(float along)
        {
            var ball = AddBall(new(-5.3f, 4.6f));
            // The press point is checked once per physics step, so the press comes at most one
            // step late.
            Host.FrameSeconds = Time.FixedStep;
            Host.RunUntil(() => _left.Transform.InverseTransformPoint(new(ball.Position, 0f)).X > along);
            Flip(up: true, ease);
            for (var step = 0; step < 16; step++)
            {
                // The game's top speed matters here: it lets the flipper catch up with the ball and carry it.
                Host.Step();
                // Caps the speed at 40 after each step and keeps the direction.
                ball.Velocity = ball.Velocity.Normalized * MathF.Min(ball.Velocity.Length(), 40f);
            }
            // X comes before Y so that the angle is measured from the vertical: (0, 1) gives 0 and
            // (1, 1) gives 45.
            var heading = float.RadiansToDegrees(MathF.Atan2(ball.Velocity.X, ball.Velocity.Y));
            KilnObject.Destroy(ball.SceneObject);
            Flip(up: false);
            // The way down takes 0.052 seconds, so the next shot finds the flipper at rest.
            Host.Run(0.2f);
            return heading;
        }
    }

    [Fact]
    public void Fast_balls_pass_through_no_rail_or_flipper_and_miss_no_trigger_in_ten_minutes()
    {
        var balls = Play(seconds: 600f);

        // Take keeps a failure message down to five faults. The two totals below make sure that
        // the balls really met gates and moving flippers, without which an empty list would prove
        // little.
        Assert.Empty(balls.SelectMany(ball => ball.Faults).Take(5));
        Assert.True(balls.Sum(ball => ball.GateCrossings) > 10_000);
        Assert.True(balls.Sum(ball => ball.MovingFlipperHits) > 500);
    }

    [Fact]
    public void Same_seed_ends_in_the_same_state()
    {
        var first = StateAfterPlay(seed: 7);

        Restart(() => Assert.Equal(first, StateAfterPlay(seed: 7)));
        // Another seed has to give another state; otherwise the match above could come from a text
        // that does not depend on the play.
        Restart(() => Assert.NotEqual(first, StateAfterPlay(seed: 8)));
    }

    private string StateAfterPlay(int seed)
    {
        return string.Join(
            ' ',
            Play(seconds: 30f, seed).Select(ball => $"{ball.Body.Position}{ball.Body.Velocity}{ball.GateCrossings}")
        );
    }

    /// <summary>
    /// Plays with twenty balls until the engine's clock reaches the given seconds, and returns them
    /// with what they have recorded.
    /// </summary>
    private FastBall[] Play(float seconds, int seed = 1)
    {
        LoadTable();
        // Seeded after the load and before the first ball, so the draws of the game itself start
        // from the seed.
        Chance.Seed(seed);
        var balls = new FastBall[20];
        for (var i = 0; i < balls.Length; i++)
        {
            balls[i] = AddBall(new(0f, -5f)).SceneObject.AddComponent<FastBall>();
            balls[i].Flippers = [_left, _right];
        }
        // The flippers alternate between up and down, each time held for a random number of
        // frames, which often cuts a stroke short or reverses it.
        for (var up = true; Time.Now < seconds; up = !up)
        {
            Flip(up);
            Host.Step(Chance.Range(4, 14));
        }
        return balls;
    }

    private void LoadTable(bool bumpers = true)
    {
        UseGameContent();
        AddContent(
            "levels/physics-table",
            File.ReadAllText(Path.Combine(Repository.Root, "tools/Playtest/Benchmarks/physics-table.yaml"))
        );
        Scenes.Load("levels/physics-table");
        // The scene is stepped once before its objects are looked up by name.
        Host.Step();
        SceneObject.Find("Bumpers")!.SetActive(bumpers);
        _left = SceneObject.Find("Left")!.GetComponent<Body2D>();
        _right = SceneObject.Find("Right")!.GetComponent<Body2D>();
    }

    private void Flip(bool up, Ease ease = Ease.Default)
    {
        // A full stroke takes 52 / 900 = 0.058 seconds up and 52 / 1000 = 0.052 seconds down.
        var (angle, seconds) = up ? (Stroke - 28f, Stroke / 900f) : (-28f, Stroke / 1000f);
        // A stroke may still be running, and two tweens on one body would both drive its rotation.
        Array.ForEach(_strokes, stroke => stroke?.Kill());
        _strokes =
        [
            _left.TweenRotation(angle, seconds).WithEase(ease),
            _right.TweenRotation(-angle, seconds).WithEase(ease),
        ];
    }

    private Body2D AddBall(Vector2 at, Vector2 velocity = default)
    {
        // The radius in this text has to equal BallRadius, by which the tests place balls and
        // measure gaps.
        var ball = Spawn<Body2D>(
            "{ layer: Projectile, components: { Body2D: { isBullet: true }, CircleCollider2D: { radius: 0.45, friction: 0 } } }"
        );
        (ball.Position, ball.Velocity) = (at, velocity);
        return ball;
    }
}
