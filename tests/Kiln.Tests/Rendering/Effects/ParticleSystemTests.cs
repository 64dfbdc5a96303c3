/*
 * Checks when particles appear, how they move and when an effect ends. Make spawns a system from a
 * line of settings, Host runs it for a set time, and the test compares the particle count or,
 * through Drawn, the box that is drawn. The expected numbers follow from the settings, as worked
 * out beside the cases.
 */
namespace Kiln.Tests;

public sealed class ParticleSystemTests : EngineTest
{
    /// <summary>
    /// A life of 3 seconds keeps what was emitted in the first second alive. Looping every 0.4
    /// seconds gives bursts at 0, 0.4 and 0.8, hence 15; a rate of 21 for half a second gives 10.5,
    /// hence 10. Prewarming starts with a full life's worth, 10.1 * 3 = 30.3.
    /// </summary>
    [Theory]
    [InlineData("burst: 5", 5, false)]
    [InlineData("burst: 5, delay: 2", 0, true)]
    [InlineData("burst: 5, duration: 0.4, loop: true", 15, true)]
    [InlineData("bursts: [{ at: 0.5, count: 3 }, { at: 1.5, count: 4 }]", 3, true)]
    [InlineData("rate: 21, duration: 0.5", 10, false)]
    [InlineData("rate: 10.1, loop: true, prewarm: true", 30, true)]
    [InlineData("burst: 50, maxParticles: 20", 20, false)]
    [InlineData("burst: 5, playOnEnable: false", 0, false)]
    public void Particles_come_as_scheduled(string fields, int afterOneSecond, bool stillEmitting)
    {
        ParticleSystem system = Make("life: 3, " + fields);
        Host.Run(1f);

        // A prewarmed system may hold one more, as its count moves between 30 and 31.
        Assert.InRange(system.ParticleCount, afterOneSecond, afterOneSecond + (system.Prewarm ? 1 : 0));
        Assert.Equal(stillEmitting, system.IsEmitting);
    }

    // One particle of size 1 flies up from (10, 0) at 2 units a second for 1 s, while its object goes back to the origin.
    [Theory]
    [InlineData("", 9.5f, 1.5f, 10.5f, 2.5f)]
    [InlineData("local: true", -0.5f, 1.5f, 0.5f, 2.5f)]
    [InlineData("gravity: [4, 0]", 11.5f, 1.5f, 12.5f, 2.5f)]
    [InlineData("drag: 20, gravity: [20, 0]", 10.45f, -0.4f, 11.45f, 0.6f)]
    [InlineData("orbit: 90", 7.5f, -0.5f, 8.5f, 0.5f)]
    [InlineData("stretch: 1", 9.5f, 0.5f, 10.5f, 3.5f)]
    [InlineData("aspect: 3, spin: 90", 9.5f, 0.5f, 10.5f, 3.5f)]
    [InlineData("sizeOverLife: linear", 9.75f, 1.75f, 10.25f, 2.25f)]
    public void Particle_flies_and_grows_by_its_settings(
        string fields,
        float left,
        float bottom,
        float right,
        float top
    )
    {
        // The plain case ends centred on (10, 2). Gravity of 4 adds 4 / 2 = 2 to x. Drag of 20
        // against gravity of 20 limits the fall to 1 unit a second, so x gains about 0.95 and y
        // only 2 / 20 = 0.1. An orbit of 90 turns the offset (0, 2) into (-2, 0), and halfway
        // through its life a linear size is 0.5.
        ParticleSystem system = Make("burst: 1, life: 2, size: 1, speed: 2, shape: { arc: 0 }, " + fields);
        system.Transform.Position = new Vector3(10f, 0f, 0f);
        // The particle has to be born while the object is at 10; only then does the move back tell
        // local particles from free ones.
        Host.Step();
        system.Transform.Position = Vector3.Zero;
        Host.Run(1f);

        Drawn.AssertBox(system, left, bottom, right, top);
    }

    [Fact]
    public void Effect_stops_once_when_its_longest_part_is_over_and_plays_again_when_switched_on()
    {
        ParticleSystem effect = Spawn<ParticleSystem>(
            """
            components: { ParticleSystem: { burst: 1, life: 0.1, stopAction: disable } }
            place: [{ name: Smoke, components: { ParticleSystem: { burst: 1, life: 0.5 } } }]
            """
        );
        int stops = 0;
        effect.Stopped += _ => stops++;
        for (int round = 1; round <= 2; round++)
        {
            effect.SceneObject.SetActive(true);
            effect.Play();
            Host.Step();
            // The count leaves out the child's particle, and it shows that switching on and Play
            // together do not burst twice.
            Assert.Equal(1, effect.ParticleCount);
            Host.Run(0.4f);
            // Its own particle lived for 0.1 seconds, but the child's lives for 0.5 and keeps the
            // whole effect playing.
            Assert.True(effect.IsPlaying);
            Host.Run(0.2f);
            Assert.False(effect.SceneObject.ActiveSelf);
            // One stop per round, although two systems come to an end.
            Assert.Equal(round, stops);
        }
    }

    [Fact]
    public void Stopping_lets_particles_live_out_unless_it_clears_them()
    {
        ParticleSystem system = Make("rate: 60, life: 0.5, loop: true");
        Host.Run(1f);
        system.Stop();
        Host.Run(0.25f);
        // At 60 a second and half a second of life about 30 are alive; after half of that life
        // about 15 remain.
        Assert.InRange(system.ParticleCount, 13, 16);

        system.Stop(mode: ParticleStopMode.StopAndClear);
        Host.Step();
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Clip_events_play_and_stop_an_effect()
    {
        // The only system sits on the child, which the clip's events address by name.
        ParticleSystem dust = Spawn<ParticleSystem>(
            """
            components: { Animator: { graph: { states: { Idle: { events: { 0.2: $Dust Play, 0.7: $Dust Stop } } } } } }
            place: [{ name: Dust, components: { ParticleSystem: { rate: 20, life: 9, loop: true, playOnEnable: false } } }]
            """
        );
        Host.Run(2f);
        // It emits from 0.2 to 0.7 seconds at 20 a second, which makes 10. They live for 9
        // seconds, so a second pass of the events would show in the count.
        Assert.InRange(dust.ParticleCount, 9, 11);
    }

    [Fact]
    public void Particles_neither_allocate_nor_touch_the_games_luck()
    {
        Chance.Seed(7);
        float expected = Chance.Value;
        // Seeding again rewinds the sequence, so the next value equals the expected one only if
        // the particles have drawn none from it.
        Chance.Seed(7);
        Make("rate: 100, burst: 9, loop: true, life: [0.2, 0.6], shape: { kind: sphere, radius: 1 }");

        Assert.Equal(0, Host.BytesAllocatedInFrames());
        Assert.Equal(expected, Chance.Value);
    }

    private ParticleSystem Make(string fields) =>
        Spawn<ParticleSystem>($"components: {{ ParticleSystem: {{ {fields} }} }}");
}
