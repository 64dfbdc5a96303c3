/*
 * Checks when enemies attack and when their damage arrives. The turn tests call EnemyTurn, which
 * returns the damage of one turn, while two others start AttackModule directly to watch a single
 * shot between launch and impact. Attacks writes the overrides for damage and rhythm, so the
 * expected numbers follow from its arguments. Turns are counted in the controller, so their order
 * within a test matters.
 */
namespace Game.Tests.Combat;

public sealed class EnemyTurnTests : CombatTest
{
    /// <summary>
    /// With a rhythm of 3 and an attack on the first turn, turns 1 and 4 hurt. With 2 and no first
    /// attack, turns 2 and 4 do. A rhythm of 1 hurts on turn 1 even without the flag.
    /// </summary>
    [Theory]
    [InlineData(1, false, new[] { 4f, 4f, 4f, 4f })]
    [InlineData(3, true, new[] { 4f, 0f, 0f, 4f })]
    [InlineData(2, false, new[] { 0f, 4f, 0f, 4f })]
    public void Enemy_attacks_in_its_rhythm(int every, bool firstTurn, float[] expected)
    {
        Summon("mushroom", Attacks(4, every, firstTurn));

        // The expected values only set how many turns are played, one for each entry.
        Assert.Equal(expected, expected.Select(_ => EnemyTurn()).ToArray());
        Assert.Equal((4, 4), (TurnBasedCombatController.TurnCount, TurnBasedCombatController.RunTurnCount));
    }

    [Fact]
    public void Turn_without_a_living_attacker_ends_at_once()
    {
        // The delay of 9 seconds outlasts the test, so the turn meets a dead enemy still on the
        // board and not an empty table.
        Hit(Summon("mushroom", "DestroyOnDeath: { delay: 9 }"), 9999f);
        List<string> heard = [];
        TurnBasedCombatController.EnemiesAttacked += () => heard.Add("attacked");

        TurnBasedCombatController.EnemyTurn(() => heard.Add("over"));
        Host.Step(2);
        // The end is reported within two frames, while EnemiesAttacked follows later.
        Assert.Equal(["over"], heard);
        Host.Run(3f);

        Assert.Equal(["over", "attacked"], heard);
        Assert.Equal(0f, Lost(Avatar));
    }

    [Fact]
    public void Attack_leaves_on_its_animations_cue_even_when_the_enemy_is_hit_meanwhile()
    {
        var enemy = Summon("mushroom", Attacks(4, 1, true));

        enemy.GetComponent<AttackModule>().Attack();
        Host.Run(0.2f);
        Hit(enemy, 1f);
        // No spore after 0.2 seconds, one in flight after 0.6: the hit between them neither
        // launches nor cancels the attack.
        Assert.Null(SceneObject.Find("spore(Clone)"));
        Host.Run(0.4f);
        var spore = SceneObject.Find("spore(Clone)")!;
        Assert.Equal(0f, Lost(Avatar));
        Host.RunUntil(() => Lost(Avatar) > 0f, 1f);

        Assert.Equal(4f, Lost(Avatar));
        Host.Step(2);
        Assert.False(spore.ActiveInHierarchy);
    }

    [Fact]
    public void Attack_in_the_air_does_not_follow_the_mage_out_of_the_level()
    {
        Summon("mushroom").GetComponent<AttackModule>().TriggerAttack();

        // The level ends while the shot is on its way, and two seconds would be ample for it to
        // land.
        LevelScope.End();
        Host.Run(2f);

        Assert.Equal(0f, Lost(Avatar));
    }

    [Fact]
    public void Wind_up_counts_down_through_hits_steams_at_the_last_and_clears_for_the_attack()
    {
        var bomb = Summon("bomb", Attacks(12, 3, false));
        var count = bomb.Transform.Find("Countdown/Badge")!.GetComponent<Label>();
        var steam = bomb.Transform.Find("Fury")!.GetComponent<ParticleSystem>();
        List<(float, string?, bool)> turns = [];
        Assert.False(count.IsActiveAndEnabled);

        for (var turn = 0; turn < 3; turn++)
        {
            var taken = EnemyTurn();
            // The hit comes after the turn's damage is taken, to show that being hurt does not
            // disturb the count.
            Hit(bomb, 1f);
            Host.Step(5);
            turns.Add((taken, count.IsActiveAndEnabled ? count.Text : null, steam.IsEmitting));
        }

        // With a rhythm of 3 the badge reads 2, then 1 with steam, and is gone once the third turn
        // has dealt its 12.
        Assert.Equal([(0f, "2", false), (0f, "1", true), (12f, null, false)], turns);
    }

    /// <summary>
    /// The flag is spelled out because C# would write a bool as "True" or "False".
    /// </summary>
    private static string Attacks(int damage, int every, bool firstTurn) =>
        $"AttackModule: {{ damage: {{ value: {damage} }}, attackRythm: {{ attackEveryNturn: {every}, attackFirstTurn: {(firstTurn ? "true" : "false")} }} }}";
}
