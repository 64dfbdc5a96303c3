/*
 * Checks which contact callbacks reach which object, how often and in what order. Each test spawns
 * balls and boxes or triggers, runs the host and reads the ContactLog of either side; some use its
 * Began hook to change the world inside a callback. The box spans x from 4 to 6, so a ball from
 * the origin touches it with its centre at 3.5, and one spawned at 5 overlaps it from the start.
 */
namespace Kiln.Tests;

public sealed class ContactTests : Physics2DTest
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.6f)]
    public void Bounce_scales_the_speed_and_tells_each_side_the_normal_toward_itself(float restitution)
    {
        var (box, ball) = (Box($"restitution: {restitution}"), Ball(speed: 20f));

        Host.Run(0.5f);

        // A restitution of 0.5 sends the ball back at 10, and 1.6 sends it back faster than it
        // came, at 32.
        Assert.Equal(-20f * restitution, ball.Velocity.X, 0.01f);
        Assert.Equal(["hit Box", "part Box"], LogOf(ball).Lines);
        Assert.Equal(["hit Ball", "part Ball"], LogOf(box).Lines);
        var (ofBall, ofBox) = (LogOf(ball).Last2D, LogOf(box).Last2D);
        Assert.Equal((-Vector2.UnitX, Vector2.UnitX), (ofBall.Normal, ofBox.Normal));
        Assert.InRange(Vector2.Distance(ofBall.Point, new(4f, 0f)), 0f, 0.03f);
        // This is the speed before the bounce, as seen from the box.
        Assert.Equal(new Vector2(20f, 0f), ofBox.RelativeVelocity);
        // The box has no Body2D, so the ball is told of a null body.
        Assert.Equal((ball, null), (ofBox.Body, ofBall.Body));
    }

    [Fact]
    public void Trigger_of_many_pieces_is_entered_once_stayed_in_each_step_and_left_once()
    {
        // The point at (4, 0.2) makes the outline concave, so it takes several convex pieces to
        // fill, and the ball must not enter each one anew.
        var trigger = Spawn<Collider2D>(
            """
            name: Zone
            components:
              PolygonCollider2D: { isTrigger: true, outline: { points: [[2, -1, 0.5], [6, -1], [6, 1], [4, 0.2], [2, 1]], closed: true } }
              ContactLog:
            """
        );
        var ball = Ball(speed: 10f);

        Host.Run(1f);

        Assert.Equal(["enter Ball", "leave Ball"], LogOf(trigger).Lines);
        Assert.Equal(["enter Zone", "leave Zone"], LogOf(ball).Lines);
        // The overlap lasts while the ball's centre goes from 1.5 to 6.5: half a second at speed
        // 10, or about 120 steps of 1/240 second.
        Assert.InRange(LogOf(trigger).Stays, 118, 121);
        Assert.Equal(10f, ball.Velocity.X);
    }

    [Fact]
    public void Contact_of_a_child_collider_reaches_its_object_and_its_bodys()
    {
        var enemy = Spawn<Body2D>(
            """
            at: [5, 0]
            components: { Body2D: { isKinematic: true }, ContactLog: }
            place: [{ name: Zone, at: [-1, 0], components: { CircleCollider2D: , ContactLog: } }]
            """
        );
        var (zone, ball) = (enemy.Transform.Find("Zone")!, Ball(speed: 10f));

        Host.Run(1f);

        Assert.Equal(["hit Ball"], LogOf(enemy).Lines);
        Assert.Equal(["hit Ball"], LogOf(zone).Lines);
        Assert.Same(enemy, LogOf(ball).Last2D.Body);
        Assert.Same(zone.SceneObject, LogOf(ball).Last2D.SceneObject);
        // Zone sits at 5 - 1 = 4, and two radii of 0.5 stop the ball one unit before it.
        Assert.Equal(3f, ball.Position.X, 0.02f);
    }

    [Theory]
    [InlineData("collider")]
    [InlineData("trigger")]
    [InlineData("simulation")]
    [InlineData("object")]
    [InlineData("destruction")]
    public void Switching_off_inside_the_callback_ends_the_contact_once_and_afterwards(string what)
    {
        var (trigger, ball) = (Box("isTrigger: true"), Ball(x: 5f));
        // Each case switches off one thing and leaves the rest on. Destruction comes last because
        // the lines before it still use the ball.
        LogOf(trigger).Began = other =>
        {
            other.Enabled = what != "collider";
            trigger.Enabled = what != "trigger";
            ball.Simulated = what != "simulation";
            ball.SceneObject.SetActive(what != "object");
            if (what == "destruction")
                KilnObject.DestroyNow(ball.SceneObject);
            LogOf(trigger).Lines.Add("done");
        };

        Host.Step(3);

        // "done" before "leave" shows that the end waits until the callback has returned.
        Assert.Equal(["enter Ball", "done", "leave Ball"], LogOf(trigger).Lines);
    }

    [Fact]
    public void Trigger_that_closes_on_the_first_ball_never_hears_of_the_second()
    {
        var trigger = Box("isTrigger: true");
        Ball(x: 5f);
        Ball(x: 5f);
        // Both balls overlap the trigger in the same step, so the second contact is already due
        // when the first callback closes the trigger.
        LogOf(trigger).Began = _ => trigger.Enabled = false;

        Host.Step(3);

        Assert.Equal(["enter Ball", "leave Ball"], LogOf(trigger).Lines);
    }

    [Fact]
    public void Ball_that_is_pooled_and_reused_within_a_step_keeps_no_contact_of_its_last_life()
    {
        var ball = Ball(x: 5f);
        ContactLog[] logs = [LogOf(Box("isTrigger: true")), LogOf(Box("isTrigger: true"))];
        // Whichever trigger hears first moves the ball away, and the other must then hear nothing.
        // The logs are joined, so it does not matter which was first.
        logs[0].Began = logs[1].Began = _ =>
        {
            ball.SceneObject.SetActive(false);
            ball.Transform.Position = new(-9f, 0f, 0f);
            // The ball is active before and after the callback, so its active state alone does not
            // tell that its old contacts are over.
            ball.SceneObject.SetActive(true);
        };

        Host.Step(3);

        Assert.Equal(["enter Ball", "leave Ball"], logs.SelectMany(log => log.Lines));
        Assert.Equal(new Vector2(-9f, 0f), ball.Position);
    }

    [Fact]
    public void Ball_that_changes_size_inside_a_trigger_stays_in_it()
    {
        var (trigger, ball) = (Box("isTrigger: true"), Ball(x: 5f));

        ball.Transform.TweenScale(new Vector3(0.1f), 0.3f);
        trigger.Transform.TweenScale(new Vector3(2f), 0.3f);
        // Runs past the 0.3 seconds of both tweens; a collider rebuilt at a new size must not
        // count as a leave and a new enter.
        Host.Run(0.5f);

        Assert.Equal(["enter Ball"], LogOf(trigger).Lines);
    }

    [Fact]
    public void Layers_that_the_matrix_parts_pass_through_each_other_both_ways()
    {
        var (box, ball) = (Box(), Ball(speed: 10f));
        Ball(x: 2f);
        // Set after spawning, so the change must reach the existing collider. The ball at x = 2
        // stands in the way on layer 12, which ignores itself too.
        box.SceneObject.Layer = 6;

        Host.Run(1f);

        Assert.Empty(LogOf(ball).Lines);
        // The settings list the pair only under layer 12; asking from layer 6 shows that it holds
        // both ways.
        Assert.False(PhysicsSettings.Current.LayersTouching(6).Contains(12));
    }

    [Fact]
    public void Callback_that_throws_does_not_keep_the_other_side_from_hearing()
    {
        var (box, ball) = (Box(), Ball(speed: 10f));
        LogOf(box).Began = _ => throw new InvalidOperationException("broken reaction");
        // The exception is logged as an error, which would fail the test if it were not expected.
        ExpectError("broken reaction");

        Host.Run(1f);

        Assert.Equal(["hit Box"], LogOf(ball).Lines);
    }
}
