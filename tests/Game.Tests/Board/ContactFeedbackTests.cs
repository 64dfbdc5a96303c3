/*
 * Checks the visible reactions of table pieces to a ball: flash, squash and shake on a hit, and
 * swelling while a ball passes through a trigger. Each test spawns a piece whose effects act on a
 * child named Look, serves a ball at it and reads the child's state at the contact and again
 * later.
 */
namespace Game.Tests;

public sealed class ContactFeedbackTests : TableTest
{
    [Fact]
    public void Struck_post_flashes_squashes_and_rattles_and_is_itself_again_afterwards()
    {
        Lay();
        var post = Spawn<Hitbox2D>(
            """
            at: [0, 12]
            components:
              CircleCollider2D: { radius: 1, restitution: 1 }
              Hitbox2D:
              ChangeColorOnHit: { hitbox: ., renderer: ./Look, emissiveForce: 0.7 }
              SqueezeOnHit: { hitbox: ., squeezer: ./Look }
              ShakeOnHit: { hitbox: ., shaker: ./Look }
            place: [{ name: Look, components: { MeshRenderer: } }]
            """
        );
        var look = post.GetComponentsInChildren<Renderer>().Single();
        var isStruck = false;
        post.Collided += _ => isStruck = true;
        (float, float, bool) State() =>
            (
                look.Material.GetFloat(Material.EmissionName),
                look.Transform.LocalScale.Y,
                look.Transform.LocalPosition.Length() > 0.001f
            );

        Serve(0f, 10f, vy: 15f);
        Host.RunUntil(() => isStruck);
        // The collision only sets the flag; one more step is run before the effects are read.
        Host.Step();
        Assert.Equal((0.7f, 0.9f, true), State());

        Host.Run(0.2f);
        // The values are compared exactly, so the effects must restore the look fully and not
        // merely come close.
        Assert.Equal((0f, 1f, false), State());
    }

    /// <summary>
    /// The two numbers are the scale just after the ball has left and one second later: OnExit is
    /// back at once, Delay in between, and Never stays at 2.
    /// </summary>
    [Theory]
    [InlineData("OnExit", 1f, 1f)]
    [InlineData("Delay", 2f, 1f)]
    [InlineData("Never", 2f, 2f)]
    public void Gate_swells_while_a_ball_passes_and_goes_back_by_its_mode(string mode, float passed, float later)
    {
        Lay();
        var gate = Spawn(
            $$"""
            at: [0, 14]
            components:
              CircleCollider2D: { radius: 0.5, isTrigger: true }
              ScaleOnTrigger: { transform: ./Look, scale: 2, deactivationMode: {{mode}} }
            place: [{ name: Look }]
            """
        );
        var look = gate.Transform.Children[0];

        var ball = Serve(0f, 16f, vy: -10f);
        Host.RunUntil(() => look.LocalScale.X == 2f, 1f);
        // At y = 12 the ball is well below the gate, whose radius is 0.5 around y = 14.
        Host.RunUntil(() => ball.Position.Y < 12f);
        ball.SetInteractive(false);
        Assert.Equal(passed, look.LocalScale.X);

        Host.Run(1f);
        Assert.Equal(later, look.LocalScale.X);
    }
}
