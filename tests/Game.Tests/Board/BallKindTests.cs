/*
 * Checks what balls of different kinds do when they hit or pass something, and how velocity
 * changes, pushes and damage numbers behave. A typical test lays a table from YAML, serves a ball
 * at a given place and speed, runs the host for a short time and reads hit points, recorded hits,
 * lost balls or velocities. Some tests pass replacement content for a ball kind to Lay, so Serve
 * with that kind then yields the altered ball.
 */
namespace Game.Tests;

public class BallKindTests : TableTest
{
    [Fact]
    public void Plain_ball_bounces_off_its_target_with_damage_a_number_and_a_combo()
    {
        Lay($"{{ {Target}, at: [0, 15] }}");
        var ball = Serve(0f, 12f, vy: 20f);

        Host.Run(0.2f);

        // A target starts with 1000 points, so one plain hit costs it 5.
        Assert.Equal(995f, Table.Find<Destroyable>().Hp.Value);
        Assert.True(ball.Velocity.Y < 0f);
        Assert.True(IsShown("-5"));
        Assert.Equal(1, Player.Instance.ComboCounter.ComboCount);
    }

    [Theory]
    [InlineData(BallType.Fire, AilmentType.Ignite)]
    [InlineData(BallType.Ice, AilmentType.Freeze)]
    public void Elemental_ball_inflicts_its_ailment(BallType kind, AilmentType ailment)
    {
        // The large maxHp keeps the enemy alive through twelve shots, so its ailments can still be
        // read at the end.
        Lay("{ template: enemies/mushroom, at: [0, 15], set: { Enemy: { maxHp: 1000 } } }");

        for (var shot = 0; shot < 12; shot++)
        {
            var ball = Serve(0f, 11.5f, vy: 20f, kind: kind);
            Host.Run(0.2f);
            ball.ForceDestroy();
        }

        // Distinct lets the same ailment be present more than once, but an ailment of any other
        // type fails the test.
        Assert.Equal([ailment], Table.Find<AilmentReceiver>().CurrentAilments.Select(effect => effect.Type).Distinct());
    }

    [Fact]
    public void Split_ball_becomes_a_fan_of_plain_balls_whose_colours_do_not_last()
    {
        Lay("{ template: enemies/ghost, at: [0, 15], set: { Enemy: { maxHp: 1000 } } }");
        // With a frame as long as one physics step, the run stops close to the split, before
        // gravity can bend the headings much.
        Host.FrameSeconds = Time.FixedStep;
        var ball = Serve(0f, 12f, vy: 20f, kind: BallType.Split);
        static Color ColorOf(Ball ball) => ball.Transform.Find("Skin")!.GetComponent<Renderer>().SharedMaterial.Color;

        Host.RunUntil(() => Table.Lost.Count > 0, 1f);
        Host.Step();

        var pieces = Pinball.PlayedBalls[1..];
        Assert.Equal([ball], Table.Lost);
        Assert.Equal([-30f, 30f], pieces.Select(piece => MathF.Round(HeadingOf(piece))));
        Assert.All(pieces, piece => Assert.Equal(BallType.Default, piece.CurrentData.Powerup));
        // Two pieces plus white make three distinct colours, so the pieces differ from one another
        // and neither is white.
        Assert.Equal(3, pieces.Select(ColorOf).Append(Color.White).Distinct().Count());
        Assert.True(IsShown("SPLIT"));

        // A destroyed ball is handed out again by the next Serve, so a tint left on its material
        // would show up on a plain ball.
        pieces[0].ForceDestroy();
        var reused = Serve(0f, 8f);
        Assert.Same(pieces[0], reused);
        Assert.Equal(Color.White, ColorOf(reused));
    }

    [Fact]
    public void Explosion_ball_hurts_its_targets_neighbours_and_shows_its_reach_every_time()
    {
        Lay($"{{ {Target}, at: [0, 15] }}, {{ {Target}, at: [3, 14] }}, {{ {Target}, at: [-5, 14] }}");

        for (var shot = 1; shot <= 2; shot++)
        {
            var ball = Serve(0f, 12f, vy: 20f, kind: BallType.Explosion);
            Host.Run(0.27f);
            var sphere = KilnObject.FindAny<RadiusSphereDisplay>()!;
            Assert.Equal(6f, sphere.Transform.LocalScale.X, 0.01f);
            Assert.Equal(1f, sphere.GetComponent<Renderer>().Material.Color.A, 0.01f);
            // Losses add up over the shots and come in the order the targets were laid: 6, 4, 0
            // after the first and 12, 8, 0 after the second. The target at x = -5 is out of reach.
            Assert.Equal(
                [6f * shot, 4f * shot, 0f],
                Table.Level.GetComponentsInChildren<Destroyable>().Select(target => 1000f - target.Hp.Value)
            );
            ball.ForceDestroy();
            Host.Run(1f);
        }
    }

    [Fact]
    public void Electric_ball_strikes_what_it_only_passes()
    {
        Lay($"{{ {Target}, at: [2.5, 15] }}");
        // The ball flies straight up at x = 0 while the target sits at x = 2.5, so the unchanged
        // zero X velocity below shows that it was not deflected.
        var ball = Serve(0f, 11f, vy: 20f, kind: BallType.Electric);

        Host.RunUntil(() => Hits.Count > 0, 1f);
        Assert.NotNull(KilnObject.FindAny<ArcLightning>());
        // The extra time would reveal a second strike, which Assert.Single then rejects.
        Host.Run(0.4f);

        Assert.Equal((3f, Damage.DamageType.Lightning), (Assert.Single(Hits).Damage.Value, Hits[0].Damage.Type));
        Assert.Equal(0f, ball.Velocity.X);
    }

    [Fact]
    public void Ball_that_is_spent_by_its_hit_is_counted_lost()
    {
        // The fire ball is replaced by a plain one that is destroyed by its own hit, so the loss
        // comes from the hit and not from falling off the table.
        Lay(
            $"{{ {Target}, at: [0, 15] }}",
            ("balls/fire", "{ extends: balls/default, set: { DamageOnHit: { destroyOnHit: true } } }")
        );
        var ball = Serve(0f, 12f, vy: 20f, kind: BallType.Fire);

        Host.Run(1f);

        Assert.Single(Hits);
        Assert.Equal([ball], Table.Lost);
        Assert.Equal(1, Pinball.GamePhaseIteration);
    }

    [Fact]
    public void Added_velocity_counts_once_and_an_override_obeys_the_top_speed()
    {
        Lay();
        var ball = Serve(0f, 12f);
        Host.FrameSeconds = Time.FixedStep;
        Host.Step(2);

        // Two additions before the next step do not sum: the later 2 replaces the 9. It is also
        // applied once, since three steps still give 2 and not 6.
        ball.AddVelocity(new Vector3(9f, 0f, 0f));
        ball.AddVelocity(new Vector3(2f, 0f, 0f));
        Host.Step(3);
        Assert.Equal(2f, ball.Velocity.X, 0.001f);

        ball.OverrideVelocity(new Vector3(300f, 0f, 0f));
        Host.Step();
        // 300 is cut to the top speed of 40 along the same direction.
        AssertNear(new Vector2(40f, 0f), ball.Velocity.XY, 0.001f);
    }

    [Fact]
    public void Ball_at_rest_pushes_with_no_force_and_keeps_its_stretch_direction()
    {
        const string pusher =
            "{ extends: balls/default, components: { ForceOnHit: { hitbox: ., layerFilter: Default, force: 240 } } }";
        Lay("", ("balls/fire", pusher));
        Body2D FloatAt(int x) =>
            Spawn<Body2D>(
                $"{{ at: [{x}, 12], components: {{ Body2D: {{ gravityScale: 0 }}, CircleCollider2D: {{ isTrigger: true }} }} }}"
            );
        var (resting, moving) = (Serve(-3f, 12f, kind: BallType.Fire), Serve(3f, 12f, vx: 8f, kind: BallType.Fire));
        var (untouched, pushed) = (FloatAt(-3), FloatAt(3));
        // Without gravity the first ball stays at exactly zero speed, which is the case under
        // test: it has no direction to push in, and the body it overlaps must not move.
        resting.GetComponent<Body2D>().GravityScale = moving.GetComponent<Body2D>().GravityScale = 0f;

        Host.Step(3);
        Assert.Equal(Vector2.Zero, untouched.Velocity);
        AssertNear(Vector2.UnitX, pushed.Velocity, 0.01f);

        moving.SetInteractive(false);
        Host.Step(2);
        // The skin still points along X, the last direction of travel, after the ball has been
        // taken out of play.
        AssertNear(Vector2.UnitX, moving.Transform.Find("Skin")!.Up.XY, 0.01f);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 shows 2 and 3.5 shows 4. Damage below a half still
    /// shows a number, "-0".
    /// </summary>
    [Theory]
    [InlineData(2.5f, "-2")]
    [InlineData(3.5f, "-4")]
    [InlineData(0.4f, "-0")]
    public void Damage_number_is_rounded_and_goes_away(float damage, string shown)
    {
        Lay();
        HitDamageNumberPooler.Instance.CreateInstance(Vector3.Zero, damage, isCritical: false);
        Assert.True(IsShown(shown));
        Host.Run(1f);
        Assert.False(IsShown(shown));
    }
}
