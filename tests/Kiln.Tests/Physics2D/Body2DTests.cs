/*
 * Checks that a Body2D, its colliders and its Transform agree while the host runs, whichever of
 * them is changed. The base class gives a world without gravity and balls of radius 0.5, and a
 * test that needs gravity or another frame length sets it first. Expected numbers rest on physics
 * steps of 1/240 second.
 */
namespace Kiln.Tests;

public sealed class Body2DTests : Physics2DTest
{
    [Fact]
    public void Force_acts_for_one_step_on_the_mass_whatever_the_bodys_size()
    {
        var ball = Ball();
        ball.Mass = 2f;
        ball.Transform.LocalScale = new(3f);

        ball.AddForce(new(480f, 0f));
        Host.Step(5);

        // 480 / 2 is an acceleration of 240, which over one step of 1/240 second gives a speed of
        // 1. A force that lasted through the five frames would give more.
        Assert.Equal(1f, ball.Velocity.X, 1e-4f);
    }

    [Fact]
    public void Frozen_body_follows_its_transform_and_goes_on_from_there()
    {
        Physics2D.Gravity = new(0f, -20f);
        var ball = Ball(speed: 10f);
        Host.Step(5);

        (ball.IsKinematic, ball.Simulated, ball.Velocity) = (true, false, Vector2.Zero);
        // The body takes x and y from here while it is not simulated; z plays no part in the
        // physics and must survive.
        ball.Transform.Position = new(7f, 8f, -2f);
        Host.Step(5);
        Assert.Equal(new Vector2(7f, 8f), ball.Position);

        (ball.IsKinematic, ball.Simulated) = (false, true);
        Host.Run(0.5f);
        Assert.Equal(7f, ball.Position.X);
        // Half a second of falling at 20 covers 20 × 0.25 / 2 = 2.5, from 8 down to 5.5.
        Assert.Equal(5.5f, ball.Position.Y, 0.05f);
        Assert.Equal(-2f, ball.Transform.Position.Z);
    }

    [Fact]
    public void Body_is_drawn_evenly_between_steps_and_scaling_it_does_not_hold_it_back()
    {
        // A frame now lasts 1.67 physics steps, so even movement needs positions drawn between
        // steps.
        Host.FrameSeconds = 1f / 144f;
        var ball = Ball(speed: 24f);
        Host.Step(2);

        for (var frame = 0; frame < 50; frame++)
        {
            var before = ball.Transform.Position.X;
            // Changes the transform in each frame, which must not set the body back to its drawn
            // position.
            ball.Transform.LocalScale *= 1.01f;
            Host.Step();
            Assert.Equal(24f / 144f, ball.Transform.Position.X - before, 1e-3f);
        }
    }

    [Fact]
    public void Colliders_follow_transforms_that_are_moved_scaled_and_hung_under_a_body()
    {
        var (box, ball) = (Box(), Ball());
        box.Transform.Position = new(0f, 10f, 0f);
        box.Transform.LocalScale = new(5f, 1f, 1f);
        ball.Transform.LocalScale = new(4f);
        // The box of size 2 now reaches 5 to each side of x = 0 at height 10, and the ball's
        // radius is 2.
        Assert.Equal([box], Around(4.9f, 10f));
        Assert.Empty(Around(5f, 0f));
        Assert.Single(Around(1.9f, 0f));

        box.Transform.SetParent(ball.Transform, keepWorld: true);
        // A quarter turn about the ball takes the box from (0, 10) to (-10, 0) and stands it
        // upright.
        ball.Rotation = 90f;
        Assert.Same(ball, box.Body);
        Assert.Equal([box], Around(-10f, 4.9f));

        // Destroys only the body component, so the box keeps its place and shape without a body.
        KilnObject.DestroyNow(ball);
        Assert.Null(box.Body);
        Assert.Equal([box], Around(-10f, 4.9f));
    }

    [Fact]
    public void Circle_query_keeps_to_its_layers_its_buffer_and_the_true_shapes()
    {
        var capsule = Spawn<Collider2D>("{ layer: 10, components: { CapsuleCollider2D: { isTrigger: true } } }");
        Ball();
        Ball().Simulated = false;
        var found = new Collider2D[5];

        Assert.Equal(2, Physics2D.OverlapCircle(Vector2.Zero, 3f, found));
        Assert.Equal(1, Physics2D.OverlapCircle(Vector2.Zero, 3f, new Collider2D[1]));
        // Lies off the capsule's round end, where a check of bounding boxes alone could report a
        // hit.
        Assert.Equal(0, Physics2D.OverlapCircle(new(0.55f, 1.05f), 0.2f, found));
        Assert.Equal(1, Physics2D.OverlapCircle(Vector2.Zero, 3f, found, 1 << 10));
        Assert.Same(capsule, found[0]);
    }

    private static Collider2D[] Around(float x, float y)
    {
        var found = new Collider2D[4];
        // Cuts the buffer to the number found, so tests can compare whole arrays.
        return found[..Physics2D.OverlapCircle(new(x, y), 0.01f, found)];
    }
}
