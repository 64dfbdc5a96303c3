/*
 * Shoots real balls at enemies and reads what comes of it, so that colliders, hit zones and the
 * ball's own damage all take part. Shoot throws a ball from a chosen side and runs Host until it
 * has met its target; DamageOf gives the damage to compare with. Balls stay in play afterwards, so
 * a test that shoots again removes the earlier one first where it could interfere.
 */
namespace Game.Tests.Combat;

/// <summary>What sets each of the lesser enemies apart, tried with real balls.</summary>
public sealed class TraitTests : CombatTest
{
    [Fact]
    public void Mushroom_is_hurt_by_a_ball_and_throws_it_back()
    {
        var mushroom = Summon("mushroom");

        var ball = Shoot(mushroom, from: -Vector2.UnitY);

        Assert.Equal(DamageOf(ball), Lost(mushroom.Hp));
        Assert.True(ball.Velocity.Y < -15f);
    }

    [Fact]
    public void Spider_scuttles_round_its_place_until_frozen_and_spits_twice()
    {
        var spider = Summon("spider", x: 2f);
        var hits = 0;
        // Counts separate hits, since EnemyTurn returns only their sum.
        Avatar.Damaged += _ => hits++;
        EnemyTurn();
        Assert.Equal(2, hits);

        List<float> trail = [];
        for (var i = 0; i < 40; i++)
        {
            Host.Run(0.1f);
            trail.Add(spider.Transform.Position.X);
        }
        // It starts at X = 2 and goes one unit to each side. The comparison is exact, so both ends
        // must be among the samples.
        Assert.Equal((1f, 3f), (trail.Min(), trail.Max()));

        Inflict(spider, AilmentType.Freeze);
        // A short wait lets the freeze take hold before the place is noted.
        Host.Run(0.2f);
        var held = spider.Transform.Position;
        Host.Run(1f);
        Assert.Equal(held, spider.Transform.Position);
        Shoot(spider, from: -Vector2.UnitY);
        Assert.True(Lost(spider.Hp) > 0f);
    }

    [Fact]
    public void Tank_is_shielded_in_front_until_the_shield_flies_off_and_weak_behind()
    {
        var tank = Summon("tank", "Enemy: { maxHp: 100 }");
        var half = tank.Transform.Find("Armour/LeftHalf")!;
        // The share of the ball's damage that reaches the tank. The ball is removed so that it
        // cannot strike again during the next measurement.
        float Share(Vector2 from)
        {
            var before = tank.Hp.Value;
            var ball = Shoot(tank, from);
            ball.ForceDestroy();
            return (before - tank.Hp.Value) / DamageOf(ball);
        }

        // The shield lets through only a part in front, while a ball from behind counts double.
        Assert.InRange(Share(-Vector2.UnitY), 0.1f, 0.6f);
        Assert.Equal(2f, Share(Vector2.UnitY), 0.001f);

        Hit(Zone(tank, "Armour"), 60f);
        Host.Run(0.2f);
        Assert.False(Shows(tank, "Whole") || Shows(tank, "Cracked"));
        Assert.True(half.SceneObject.ActiveInHierarchy && half.Position.X < -1f);
        Host.Run(2f);
        Assert.False(half.SceneObject.ActiveInHierarchy);
        // With the shield gone, a ball from the front does its plain damage.
        Assert.Equal(1f, Share(-Vector2.UnitY), 0.001f);
    }

    [Fact]
    public void Blob_swallows_a_ball_from_the_front_but_not_from_the_side_or_while_it_chews()
    {
        var blob = Summon("blob");

        var glancing = Shoot(blob, from: Vector2.UnitX);
        Assert.True(glancing.IsInteractive && Lost(blob.Hp) == DamageOf(glancing));
        // The gaze has turned to the side from which the ball came.
        Assert.True(blob.Transform.Find("Watch/Gaze/Target")!.Position.X > 1f);
        glancing.ForceDestroy();

        // Evaluated from left to right: the first ball is swallowed, and the second arrives while
        // the blob still chews.
        var (eaten, spared) = (Shoot(blob, from: -Vector2.UnitY), Shoot(blob, from: -Vector2.UnitY));
        Assert.Equal((false, true), (eaten.IsInteractive, spared.IsInteractive));
        spared.ForceDestroy();
        Host.Run(1.2f);

        Assert.False(eaten.SceneObject.ActiveInHierarchy);
        // The glancing ball took one share, so the swallowed and the spared one make up the other
        // two.
        Assert.Equal(3f * DamageOf(eaten), Lost(blob.Hp));
    }

    [Fact]
    public void Ghost_is_hurt_once_by_a_ball_passing_through_and_resists_most_ailments()
    {
        var ghost = Summon("ghost");

        var ball = Shoot(ghost, from: -Vector2.UnitY);

        Assert.Equal(DamageOf(ball), Lost(ghost.Hp));
        // The ghost stands at Y = 15. A ball from 12 at a speed of 25 gets to about 17 in 0.2
        // seconds if nothing stops it.
        Assert.True(ball.Position.Y > 16f && ball.Velocity.Y > 0f);
        // The outcome is left to chance, so only a wide range is asked for: some tries succeed,
        // but at most 40 of 100.
        Assert.InRange(Enumerable.Range(0, 100).Count(_ => Inflict(ghost, AilmentType.Ignite)), 1, 40);
    }

    private static float DamageOf(Ball ball) => ball.GetComponent<DamageOnHit>().Damage.Value;

    /// <summary>
    /// The argument from points from the enemy to where the ball starts, three units away. At a
    /// speed of 25 it can cover five units in 0.2 seconds, enough to reach the target.
    /// </summary>
    private Ball Shoot(Enemy enemy, Vector2 from)
    {
        var ball = BallUtils.CreateBall(default)!;
        ball.Throw(enemy.Transform.Position + (from * 3f).WithZ(0f), (from * -25f).WithZ(0f));
        Host.Run(0.2f);
        return ball;
    }
}
