/*
 * Checks the flippers together with the ball physics: the stroke, cradling, rolling, aiming and
 * leaks at high speed. Tests lay an empty table, press and release the key through InputFeed and
 * serve balls near the flippers. Several set the frame to one physics step so that they can react
 * to, or inspect, each step. ReachOf and RollDownTheRail give the rolling and aiming tests a
 * common start and a common measure along the left flipper.
 */
namespace Game.Tests;

public class FlipperTests : TableTest
{
    /// <summary>
    /// The first flipper found is the left one; its rotation rises when it is raised, while that of
    /// the other falls.
    /// </summary>
    private Body2D Left => Table.Find<Flipper>().GetComponent<Body2D>();

    [Fact]
    public void Flippers_move_in_the_frame_of_the_press_and_finish_the_stroke_of_a_quick_tap()
    {
        Lay();
        var bodies = Array.ConvertAll(
            Table.Level.GetComponentsInChildren<Flipper>(),
            flipper => flipper.GetComponent<Body2D>()
        );
        var rest = Array.ConvertAll(bodies, body => body.Rotation);

        InputFeed.KeyDown();
        Host.Step();
        Assert.True(bodies[0].Rotation > rest[0] + 2f && bodies[1].Rotation < rest[1] - 2f);

        // The key is released after a single frame, yet the stroke must still reach its full 52
        // degrees and then return to rest within 60 steps.
        InputFeed.KeyUp();
        Host.FrameSeconds = Time.FixedStep;
        var highest = rest[0];
        for (var step = 0; step < 60; step++)
        {
            Host.Step();
            highest = MathF.Max(highest, bodies[0].Rotation);
        }
        Assert.Equal(rest[0] + 52f, highest, 0.1f);
        Assert.All([0, 1], side => Assert.Equal(rest[side], bodies[side].Rotation, 0.1f));
    }

    [Fact]
    public void Held_flipper_cradles_a_ball()
    {
        Lay();
        InputFeed.KeyDown();
        var ball = Serve(-4.2f, 3.7f);

        Host.Run(8f);

        Assert.Empty(Table.Lost);
        Assert.True(ball.Velocity.Length() < 1f, $"It still moves at {ball.Velocity}.");
        // After eight seconds the ball must still lie by the left flipper, slow but not
        // necessarily at rest.
        AssertNear(Left.Position, ball.Position, 1.2f);
    }

    [Fact]
    public void Ball_rolls_from_the_rail_onto_the_flipper_without_a_hop()
    {
        Lay();
        // No key is pressed in this test, so the direction taken here stays valid for the whole
        // roll.
        var along = Vector2.UnitX.Rotated(Left.Rotation);
        var ball = RollDownTheRail();
        Host.FrameSeconds = Time.FixedStep;

        Host.RunUntil(() => ReachOf(ball) > 0f, 2f);
        while (ReachOf(ball) is < 2.6f and var reach)
        {
            // This is the ball's distance off the flipper's line, less a term that tapers from
            // 0.33 at the pivot to 0.2 at reach 2.6, less 0.45. At reach 1.3 the term is 0.265, so
            // the centre must be between 0.685 and 0.755 away; more would be a hop, less a sinking
            // in.
            var gap =
                Vector2.Dot(ball.Position - Left.Position, new Vector2(-along.Y, along.X))
                - float.Lerp(0.33f, 0.2f, reach / 2.6f)
                - 0.45f;
            Assert.InRange(gap, -0.03f, 0.04f);
            Host.Step();
        }
    }

    [Fact]
    public void The_later_the_press_the_further_across_the_table_the_shot_goes()
    {
        Lay();
        Host.FrameSeconds = Time.FixedStep;
        List<float> headings = [];
        foreach (var reach in new[] { 1.2f, 1.6f, 1.8f, 2f })
        {
            var ball = RollDownTheRail();
            Host.RunUntil(() => ReachOf(ball) > reach, 2f);
            InputFeed.KeyDown();
            Host.Run(0.1f);
            headings.Add(HeadingOf(ball));
            Assert.True(ball.Velocity.Length() > 24f, $"The shot from {reach} is weak: {ball.Velocity}.");
            // The ball is removed and the key released with time to spare, because the next roll
            // needs the flipper back at its resting angle.
            ball.ForceDestroy();
            InputFeed.KeyUp();
            Host.Run(0.2f);
        }

        // Equality with the sorted list means that headings never decrease as the press gets
        // later. They run from one side of straight up to more than 20 degrees on the other.
        Assert.Equal(headings.Order(), headings);
        Assert.True(headings is [< 0f, .., > 20f], string.Join(", ", headings));
    }

    [Fact]
    public void Fast_balls_never_pass_through_the_rails_or_the_beating_flippers()
    {
        Lay();
        List<Vector2> exits = [];
        List<Ball> balls = [];
        Dictionary<Ball, int> lastInGap = [];
        var touches = 0;
        Flipper.AnyBallCollision += (_, _, _) => touches++;
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            while (balls.Count < 12)
                balls.Add(Serve(Chance.Range(-4f, 4f), 8f, Chance.Range(-30f, 30f), Chance.Range(-30f, 30f)));
            // The key is held for six frames out of every fourteen, so the flippers keep beating
            // through the 3600 frames.
            if (frame % 14 == 0)
                InputFeed.KeyDown();
            else if (frame % 14 == 6)
                InputFeed.KeyUp();
            Host.Step();

            // Remembers the last frame in which the ball was in the gap between the tips, which
            // excuses a low position soon afterwards.
            foreach (var ball in balls.FindAll(ball => ball.Position is { X: > -0.5f and < 0.5f, Y: < 2.6f }))
                lastInGap[ball] = frame;

            // A ball that gets this low anywhere but in the middle has come through something, unless it has just
            // left the gap between the tips and flown on under a raised flipper.
            foreach (
                var ball in balls.FindAll(ball =>
                    ball.Position.Y < 1.2f || ball.Position is { X: < -7.3f or > 7.3f } or { Y: > 24.3f }
                )
            )
            {
                // A ball last seen in the gap at frame 100 is excused at 108 but not at 109.
                // Remove also clears the entry, so a ball object that is served again does not
                // inherit an old frame.
                if (!lastInGap.Remove(ball, out var seen) || frame - seen > 8)
                    exits.Add(ball.Position);
                // FindAll built a separate list, so balls can shrink while the loop runs; the top
                // of the next frame fills it up again.
                balls.Remove(ball);
                ball.ForceDestroy();
            }
        }

        // Without enough touches the check on the exits would prove little.
        Assert.True(touches > 300, $"Only {touches} touches.");
        Assert.All(exits, exit => Assert.InRange(exit.X, -1.6f, 1.6f));
    }

    [Fact]
    public void Touch_is_reported_with_its_place_along_the_flipper()
    {
        Lay();
        List<float> places = [];
        Flipper.AnyBallCollision += (_, _, place) => places.Add(place);
        Serve(1.2f, 2.2f);

        Host.RunUntil(() => places.Count > 0, 1f);

        // The ball lands near the inner tip, so a value around 0.8 shows that the place grows from
        // the pivot outwards.
        Assert.InRange(places[0], 0.7f, 0.9f);
    }

    private Ball RollDownTheRail() => Serve(-5.2f, 4.5f);

    /// <summary>How far out along the resting left flipper the ball is.</summary>
    private float ReachOf(Ball ball) => Vector2.Dot(ball.Position - Left.Position, Vector2.UnitX.Rotated(-28f));
}
