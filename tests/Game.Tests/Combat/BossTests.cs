/*
 * Follows the boss from his first broken branch to his death. Tests deal shares of his maximum
 * health, let time run so that looks, reinforcements and animations catch up, and then inspect his
 * parts. The last test kills him and tracks his ragdoll and crown until both are gone.
 */
namespace Game.Tests.Combat;

public sealed class BossTests : CombatTest
{
    [Fact]
    public void Broken_branch_is_gone_for_good_and_passes_its_last_hit_on_whole()
    {
        var boss = Summon("boss");
        var branch = Zone(boss, "LeftBranch");

        var blow = Hit(branch, branch.Hp.Max);
        Host.Run(3f);

        // The branch takes more than the nominal hit, and the boss loses that whole amount, not
        // just the health the branch had.
        Assert.True(blow.Damage.Value > branch.Hp.Max);
        Assert.Equal(blow.Damage.Value, Lost(boss.Hp), 0.001f);
        Assert.False(branch.GetComponent<Collider2D>().Enabled);
        Assert.True(Zone(boss, "RightBranch").GetComponent<Collider2D>().Enabled);
        var left = Assert.Single(boss.GetComponentsInChildren<Transform>(), part => part.Name == "Branch");
        // Positive X shows that the surviving branch is the right one.
        Assert.True(left.Position.X > 0f);
    }

    [Fact]
    public void Boss_cracks_as_he_weakens_calls_his_reserve_at_half_and_roars_for_a_fallen_minion()
    {
        var boss = Summon("boss-court", y: 18f);
        List<(bool, bool, int)> stages = [];

        // The shares add up to 0.1, 0.4, 0.55 and 0.8 of his health: scratches show at 0.4, two
        // reserves join at 0.55, and at 0.8 the split replaces the scratches.
        foreach (var share in new[] { 0.1f, 0.3f, 0.15f, 0.25f })
        {
            Hit(boss, share * boss.Hp.Max);
            Host.Run(0.5f);
            stages.Add((Shows(boss, "Scratched"), Shows(boss, "Split"), EnemyMaster.Enemies.Count));
        }
        Assert.Equal([(false, false, 3), (true, false, 3), (true, false, 5), (false, true, 5)], stages);

        Hit(Zone(EnemyMaster.Enemies[^1]), 9999f);
        Host.Run(1f);
        Assert.Equal("Roar", boss.GetComponent<Animator>().CurrentState);
    }

    [Theory]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(0.7f, 0f, 2f)]
    [InlineData(0.7f, 1.2f, 2f)]
    public void Split_trunk_takes_a_ball_in_its_face_as_a_critical_hit(float share, float x, float factor)
    {
        var boss = Summon("boss");
        // Half his health leaves the trunk whole, so the ball does plain damage. At 0.7 it is
        // split and the damage doubles, even 1.2 units off centre.
        Hit(boss, share * boss.Hp.Max);
        Host.Run(0.5f);
        var left = boss.Hp.Value;

        var ball = BallUtils.CreateBall(default)!;
        // At speed 25 the ball covers its 6 units in about 0.24 seconds, within the 0.3 that
        // follow.
        ball.Throw(boss.Transform.Position + new Vector3(x, -6f, 0f), new Vector3(0f, 25f, 0f));
        Host.Run(0.3f);

        Assert.Equal(factor * ball.GetComponent<DamageOnHit>().Damage.Value, left - boss.Hp.Value, 0.001f);
    }

    [Theory]
    [InlineData(0f, -2.6f)]
    [InlineData(3.6f, -1.6f)]
    [InlineData(0f, 3.4f)]
    public void Boss_falls_in_slow_motion_as_a_ragdoll_in_one_piece_and_leaves_nothing_behind(float x, float y)
    {
        var boss = Summon("boss");
        var limbs = boss.FindComponentInChildren<RagdollControl>()!.LimbBodies;
        // Looked up before the killing blow, because the crown then leaves the boss's hierarchy.
        var (trunk, crown) = (limbs[0].Transform, boss.Transform.Find("LostCrown")!);
        var (upright, at) = (trunk.Up, boss.Transform.Position + new Vector3(x, y, 0f));

        Battlefield.Damage(new Dealer(CombatTeam.Player), boss, new Damage(9999f, default), at, at, Vector3.Zero);
        Host.Step();
        Assert.True(Time.Scale < 0.3f);
        Host.Run(2.4f);

        Assert.Equal(1f, Time.Scale);
        // A dot product below 0.95 means the trunk has tipped by more than about 18 degrees.
        Assert.True(Vector3.Dot(upright, trunk.Up) < 0.95f);
        Assert.All(limbs, limb => Assert.InRange(Vector3.Distance(limb.Position, trunk.Position), 0f, 2.3f));
        Assert.InRange(trunk.Position.Z, -4f, 0f);
        Assert.InRange(Vector2.Distance(trunk.Position.XY, boss.Transform.Position.XY), 0f, 5f);
        Assert.Null(crown.Parent);
        Host.Run(2f);
        // Having no parent, the crown wouldn't go with the boss, so its removal is checked as
        // well.
        Assert.False(boss.IsAlive() || crown.IsAlive());
    }
}
