/*
 * Checks how a jumping ball looks: its shadow while it rises, and its roll and surface mark. Both
 * tests spawn the same rig from the Ball text, start a jump with KinematicJump, then run the host
 * to chosen moments and read transforms, materials and active flags. The jump lasts one second, so
 * the run times are also fractions of the jump.
 */
namespace Game.Tests;

public sealed class BallJumpLookTests : EngineTest
{
    /// <summary>
    /// Altitude goes along negative Z, which makes -Z the top of the ball, and the curve peaks
    /// halfway through a jump.
    /// </summary>
    private const string Ball = """
        components:
          JumpAnimation: { jumpAltitudeCurve: [[0, 0], [0.5, 1], [1, 0]], jumpAxis: [0, 0, -1] }
          BallShadow: { shadow: ./Shadow, shadowTransform: ./Shadow, shadowRenderer: ./Shadow, fullHeight: 2, highScale: 0.5, highAlpha: 0.25 }
          JumpSpin: { spinner: ./Spinner, turns: 1, mark: ./Seam }
        place:
          - { name: Shadow, at: [0, 0, -0.02], components: { MeshRenderer: { material: { color: "#000000 80%" } } } }
          - { name: Spinner }
          - { name: Seam, components: { BallSpin: { originalSpinner: ../Spinner } } }
        """;

    [Fact]
    public void Shadow_lies_where_the_light_casts_the_ball_and_shrinks_and_fades_as_it_rises()
    {
        var jump = Spawn<JumpAnimation>(Ball);
        var shadow = jump.Transform.Find("Shadow")!;
        var renderer = shadow.GetComponent<Renderer>();

        jump.KinematicJump(1f, 2f, new Vector3(4f, 0f, 0f));
        Host.Run(0.1f);
        var (lowScale, lowAlpha) = (shadow.LocalScale.X, renderer.Material.Color.A);
        Host.Run(0.4f);

        var cast = Lighting.Current.ShadowOf(jump.Transform.Position);
        Assert.InRange(Vector3.Distance(cast with { Z = -0.02f }, shadow.Position), 0f, 0.01f);
        // Halfway, the curve gives 1, so a height of 2 along -Z puts the ball near z = -2.
        Assert.True(jump.Transform.Position.Z < -1.9f);
        Assert.InRange(shadow.LocalScale.X, 0.49f, 0.55f);
        // The fade multiplies the material's own 80% alpha: 0.8 × 0.25 = 0.2 at full height.
        Assert.InRange(renderer.Material.Color.A, 0.19f, 0.22f);
        Assert.True(lowScale > 0.8f && lowAlpha > 0.6f);
        // The clock is now at 1.1 s, past the landing, where the shadow must be switched off.
        Host.Run(0.6f);
        Assert.False(shadow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Ball_rolls_over_forward_once_a_jump_and_stands_straight_with_its_mark_hidden_after()
    {
        var jump = Spawn<JumpAnimation>(Ball);
        var seam = jump.Transform.Find("Seam")!;
        Assert.False(seam.SceneObject.ActiveSelf);

        jump.KinematicJump(1f, 2f, new Vector3(0f, 4f, 0f));
        Host.Run(0.25f);
        Host.Step();

        // A quarter of the way, a quarter turn: the top of the ball has rolled ahead, along the travel.
        Assert.True(seam.SceneObject.ActiveSelf);
        var top = Vector3.Transform(-Vector3.UnitZ, seam.Rotation);
        Assert.True(top.Y > 0.95f, $"the top points to {top}");

        Host.Run(1f);
        Assert.False(seam.SceneObject.ActiveSelf);
        Assert.Equal(Quaternion.Identity, jump.Transform.Find("Spinner")!.Rotation);
    }
}
