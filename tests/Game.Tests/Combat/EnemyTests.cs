/*
 * Follows an enemy from its arrival to its removal: reactions to a hit, the attack, the experience
 * it leaves, and the events raised when it goes. Most tests summon a finished enemy, strike its
 * zone or the enemy itself, and then either check at once or let Host run for effects that need
 * time. The line between the two matters, since several checks hold only because no frame has
 * passed since the hit.
 */
namespace Game.Tests.Combat;

public sealed class EnemyTests : CombatTest
{
    /// <summary>
    /// Each name must be the enemy's template, the name of its prefab and its EnemyType in lower
    /// case, as the test compares all three.
    /// </summary>
    public static TheoryData<string> Kinds => ["mushroom", "spider", "tank", "blob", "bomb", "ghost", "boss"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_has_its_card_flinches_attacks_and_leaves_its_experience(string kind)
    {
        // The rhythm of 1 makes the single EnemyTurn below an attacking one, and 11 is the
        // experience to find again at the end.
        var enemy = Summon(
            kind,
            "GiveXpOnDeath: { xpGain: 11 }, AttackModule: { attackRythm: { attackEveryNturn: 1 } }"
        );
        var card = GameDataBase.EnemyDataBase.GetAssetFromType(enemy.EnemyType);
        Assert.Equal(kind, card!.EnemyPrefab!.Name);
        Assert.Equal(kind, enemy.EnemyType.ToString().ToLowerInvariant());

        Hit(Zone(enemy), 1f);
        Host.Step(2);
        Assert.Equal("Hit", enemy.GetComponent<Animator>().CurrentState);
        Assert.True(enemy.Transform.Find("Look")!.GetComponent<Renderer>().SharedMaterial.Emission > 0f);
        Assert.True(Shows(enemy, "Bar") && Shows(enemy, "Wincing"));
        Assert.NotNull(KilnObject.FindAny<HitDamageNumber>());

        Assert.True(EnemyTurn() > 0f);

        Hit(Zone(enemy), 9999f);
        // Experience is credited over time, so it is read only when none is left to consume.
        Host.RunUntil(() => LevelController.Instance.XpNotYetConsumed == 0, 3f);
        Assert.Equal(11, Player.Instance.XpLevel.Experience);
        // The boss takes longer to leave; the others get only a moment beyond the wait for the
        // experience.
        Host.RunUntil(() => !enemy.IsAlive(), kind == "boss" ? 4f : 0.1f);
    }

    [Fact]
    public void Dead_enemy_goes_dark_at_once_and_is_announced_when_it_leaves()
    {
        var tank = Summon("tank");
        List<string> heard = [];
        EnemyMaster.Died += _ => heard.Add("died");
        EnemyMaster.Removed += _ => heard.Add("removed");

        Hit(Zone(tank), 9999f);

        // No frame has run since the killing hit, so the colliders and the bar must go dark within
        // the hit itself, while both events are still to come.
        Assert.All(tank.GetComponentsInChildren<Collider2D>(), collider => Assert.False(collider.Enabled));
        Assert.True(EnemyMaster.IsAllEnemiesDead());
        Assert.False(Shows(tank, "Bar"));
        Assert.Empty(heard);
        Host.Run(1f);
        Assert.Equal(["died", "removed"], heard);
    }

    [Theory]
    [InlineData(true, "with")]
    [InlineData(false, "without")]
    public void Enemy_taken_off_the_board_tells_its_listeners_how(bool withContext, string told)
    {
        var enemy = Summon("mushroom");
        IDestroyable destroyable = enemy;
        List<string> heard = [];
        destroyable.ReleasedWithContext += () => heard.Add("with");
        destroyable.ReleasedNoContext += () => heard.Add("without");

        if (withContext)
            destroyable.DestroyWithContext();
        else
            destroyable.ForceDestroy();
        Host.Step();

        // A list with one entry proves both that the right event came and that the other stayed
        // silent.
        Assert.Equal([told], heard);
        Assert.False(enemy.IsAlive());
    }

    [Fact]
    public void Enemy_killed_before_its_deployment_stays_dark()
    {
        // Place is used because Summon would run the 1.2 seconds in which the enemy appears.
        var enemy = Place("enemies/mushroom").GetComponent<Enemy>();

        Hit(enemy, 9999f);
        // Gives the deployment time to go on, which must not switch the dead enemy's collider on.
        Host.Run(0.3f);

        Assert.False(Zone(enemy).GetComponent<Collider2D>().Enabled);
    }

    [Fact]
    public void Hit_points_grow_with_the_level_and_are_rounded_down()
    {
        ReachLevel(3);

        // The table of the base class gives 1.25 at level 3: 75 * 1.25 = 93.75, which becomes 93.
        Assert.Equal(93f, Summon("mushroom", "Enemy: { maxHp: 75 }").Hp.Value);
    }

    [Fact]
    public void Flash_and_squash_pass()
    {
        var enemy = Summon("mushroom");
        var look = enemy.Transform.Find("Look")!;

        Hit(enemy, 1f);
        // The squash is there within the hit, before any frame.
        Assert.NotEqual(Vector3.One, look.LocalScale);
        Host.Run(0.2f);

        Assert.Equal((Vector3.One, 0f), (look.LocalScale, look.GetComponent<Renderer>().SharedMaterial.Emission));
    }
}
