/*
 * Checks how Battlefield works out, applies and announces damage. Tests strike summoned targets
 * directly or with a blast, then compare the returned DamageInfo, the DamageDealt events and the
 * health lost.
 */
namespace Game.Tests.Combat;

public sealed class BattlefieldTests : CombatTest
{
    [Theory]
    [InlineData(CombatTeam.Player, 0, 40f)]
    [InlineData(CombatTeam.None, 0, 20f)]
    [InlineData(CombatTeam.Enemy, 0, 60f)]
    [InlineData(CombatTeam.Enemy, 3, 75f)]
    public void Hit_is_multiplied_for_its_side_and_then_by_the_zone(CombatTeam team, int level, float expected)
    {
        // The weak point doubles a hit of 10 after the side's factor: 10 * 2 * 2 = 40 for the
        // player, 10 * 2 = 20 for no side and 10 * 3 * 2 = 60 for the enemy. At level 3 the
        // enemy's hit grows by a quarter, to 75.
        var tank = Summon("tank", "Enemy: { maxHp: 200 }");
        (Balancing.GlobalPlayerDamageMultiplier, Balancing.GlobalEnemyDamageMultiplier) = (2f, 3f);
        ReachLevel(level);

        var info = Hit(Zone(tank, "WeakPoint"), 10f, team);

        Assert.Equal((expected, true, false), (info.Damage.Value, info.Damage.IsCritical, info.KillOnHit));
        Assert.Equal(expected, Lost(tank.Hp));
    }

    [Fact]
    public void Invulnerable_target_is_announced_unharmed_and_a_bare_collider_not_at_all()
    {
        List<DamageInfo> dealt = [];
        Battlefield.DamageDealt += dealt.Add;
        Player.Instance.PlayerAvatar.IsInvicible = true;
        var wall = Spawn<Collider2D>("components: { CircleCollider2D: }");

        Hit(Player.Instance.PlayerAvatar, 5000f);
        var miss = Battlefield.Damage(new Dealer(CombatTeam.Player), wall, default, Vector2.Zero, Vector2.Zero);

        // Single also proves that the hit on the wall raised no event.
        Assert.False(Assert.Single(dealt).KillOnHit);
        Assert.False(miss.HitDamageable);
        Assert.Equal(0f, Lost(Avatar));
    }

    [Fact]
    public void Blast_hits_each_enemy_in_reach_once_and_spares_its_source()
    {
        // The far enemy stands 6 units above the blast's centre, twice its radius.
        var (tank, source, far) = (Summon("tank"), Summon("mushroom", x: 3f), Summon("mushroom", y: 21f));
        var hits = 0;
        tank.Hp.Damaged += _ => hits++;

        Battlefield.CreateAreaDamage(
            new Dealer(CombatTeam.Player),
            new Vector2(1f, 15f),
            3f,
            new Damage(5f, Damage.DamageType.Fire),
            Zone(source).GetComponent<Collider2D>()
        );

        Assert.Equal((1, 0f, 0f), (hits, Lost(source.Hp), Lost(far.Hp)));
    }

    [Fact]
    public void Bombs_set_each_other_off_for_the_killers_side_and_inner_hits_are_announced_first()
    {
        const string charge = "Enemy: { maxHp: 10 }, ExplodeOnDeath: { radius: 3, damage: { value: 6 } }";
        // The player's factor makes the hit 10, just enough to kill the first bomb, and each blast
        // 12. Without that factor a blast of 6 would leave the second bomb alive. The bystander
        // loses 12, a single blast, because the first bomb is 7 units away.
        var (first, second) = (Summon("bomb", charge, x: -3.5f), Summon("bomb", charge));
        var bystander = Summon("mushroom", "Enemy: { maxHp: 30 }", x: 3.5f);
        Balancing.GlobalPlayerDamageMultiplier = 2f;
        List<(IDamageable?, bool)> dealt = [];
        Battlefield.DamageDealt += info => dealt.Add((info.Damageable, info.KillOnHit));

        Hit(first, 5f);

        // Each blast runs inside the hit that caused it, so the outermost hit is announced last
        // and also remains as LastHitResult.
        Assert.Equal([(Zone(bystander), false), (Zone(second), true), (first, true)], dealt);
        Assert.Equal(12f, Lost(bystander.Hp));
        Assert.Same(first, Battlefield.LastHitResult.Damageable);
    }
}
