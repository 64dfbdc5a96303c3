/*
 * Checks that pupils shift towards a target and return to the centre once it is destroyed, and
 * that a blink closes and reopens the eye.
 */
namespace Kiln.Tests;

public sealed class EyesTests : EngineTest
{
    [Fact]
    public void Pupils_follow_the_target_until_it_is_gone_and_eyes_open_again_after_a_blink()
    {
        Eyes eyes = Spawn<Eyes>(
            """
            rotation: 90
            components: { Eyes: { pupils: [$Pupil], reach: 0.2, blinking: [$Eye], blinkPause: 1 } }
            place: [{ name: Eye, place: [{ name: Pupil }] }]
            """
        );
        Transform eye = eyes.Transform.Find("Eye")!;
        eyes.Target = Spawn("at: [5, 0]").Transform;
        Host.Run(0.9f);
        // The owner is turned by 90 degrees, so a world offset along x shows that the reach
        // ignores that turn.
        Assert.Equal(0.2f, eye.Children[0].Position.X, 0.001f);

        KilnObject.Destroy(eyes.Target.SceneObject);
        Host.RunUntil(() => eye.LocalScale.Y < 0.2f, timeout: 0.3f);
        Host.Run(0.6f);
        Assert.Equal(1f, eye.LocalScale.Y, 0.001f);
        Assert.Equal(0f, eye.Children[0].Position.Length(), 0.001f);
    }
}
