/*
 * Tests that a pooled particle effect plays for the given delay and is then deactivated.
 */
using KilnPooler;
using SmarterKiln;

namespace Toolkit.Tests;

public class ParticleExtensionTests : EngineTest
{
    [Fact]
    public void Pooled_effect_plays_and_goes_back_to_its_pool_after_the_delay()
    {
        // The system loops, so it would not end by itself and the delay must stop it.
        var template = Load<SceneObject>(
            "components: { ParticleSystem: { playOnEnable: false, loop: true, rate: 10 }, PoolableSceneObject: }"
        );
        var effect = template.GetComponent<ParticleSystem>().Get()!;

        effect.PlayAndDestroy(1f);
        Host.Run(0.8f);
        Assert.True(effect.IsPlaying);
        Assert.True(effect.SceneObject.ActiveSelf);

        // This brings the total to 1.2 seconds, past the delay of 1.
        Host.Run(0.4f);
        Assert.False(effect.SceneObject.ActiveSelf);
    }
}
