/*
 * Covers freezing and burning on summoned enemies, above all when two ailments of one type
 * overlap. Tests inflict ailments, then alternate enemy turns with Resolve, which uses up an
 * ailment's duration and makes fires tick. Results are read from health, animator state, effect
 * objects and the renderer's overlay tint. The constructor fixes the balance: a freeze lasts one
 * resolution, a fire two, at 3 damage a tick.
 */
namespace Game.Tests.Combat;

public sealed class AilmentTests : CombatTest
{
    public AilmentTests() =>
        (Balancing.FreezeTurnDuration, Balancing.IgniteTurnDuration, Balancing.IgniteTickDamage) = (1, 2, 3f);

    [Fact]
    public void Two_freezes_cost_the_enemy_one_turn_and_then_thaw()
    {
        var enemy = Summon("mushroom");
        var animator = enemy.GetComponent<Animator>();

        // Both freezes are accepted, yet they run side by side: a single Resolve ends the two of
        // them.
        Assert.True(Inflict(enemy, AilmentType.Freeze) && Inflict(enemy, AilmentType.Freeze));
        Assert.Equal(0f, EnemyTurn());
        Assert.Equal(("Frozen", true), (animator.CurrentState, Shows(enemy, "Ice")));
        Resolve();
        Host.Step(2);

        Assert.Equal(("Idle", false), (animator.CurrentState, Shows(enemy, "Ice")));
        Assert.True(enemy.Transform.Find("Ailments/Thaw")!.GetComponent<ParticleSystem>().IsPlaying);
        Assert.True(EnemyTurn() > 0f);
    }

    [Fact]
    public void Later_freeze_holds_the_enemy_until_it_thaws_too()
    {
        Balancing.FreezeTurnDuration = 2;
        var enemy = Summon("mushroom");
        var animator = enemy.GetComponent<Animator>();
        var thaw = enemy.Transform.Find("Ailments/Thaw")!.GetComponent<ParticleSystem>();
        List<(string, bool, bool, bool)> turns = [];

        // With a duration of 2, the freeze of turn 0 covers resolutions 0 and 1, and that of turn
        // 1 covers 1 and 2, so the enemy first acts in turn 3.
        for (var turn = 0; turn < 4; turn++)
        {
            if (turn < 2)
                Inflict(enemy, AilmentType.Freeze);
            Host.Step(2);
            // EnemyTurn comes last in the tuple because it lets the enemy act, which could change
            // the state read before it.
            turns.Add((animator.CurrentState, Shows(enemy, "Ice"), thaw.IsPlaying, EnemyTurn() > 0f));
            Resolve();
        }

        // The first freeze ends at the second resolution, while the second has a turn to go.
        Assert.Equal(
            [
                ("Frozen", true, false, false),
                ("Frozen", true, false, false),
                ("Frozen", true, false, false),
                ("Idle", false, true, true),
            ],
            turns
        );
    }

    [Fact]
    public void Later_fire_keeps_the_flames_and_the_pulse_after_the_first_burns_out()
    {
        var enemy = Summon("mushroom", "Enemy: { maxHp: 30 }");
        var look = enemy.Transform.Find("Look")!.GetComponent<Renderer>();
        List<(float, bool, bool)> rounds = [];

        // Fires lit in rounds 0 and 1 overlap once: the losses are 3, then 3 + 3, then 3, which
        // add up to 3, 9 and 12. Health of 30 keeps the enemy alive throughout.
        for (var round = 0; round < 3; round++)
        {
            if (round < 2)
                Inflict(enemy, AilmentType.Ignite);
            Resolve();
            rounds.Add((Lost(enemy.Hp), Shows(enemy, "Flames"), PeakTint(look) > 0f));
        }

        Assert.Equal([(3f, true, true), (9f, true, true), (12f, false, false)], rounds);
    }

    [Fact]
    public void Each_fire_burns_at_every_resolution_unmultiplied_and_leaves_no_tint()
    {
        var enemy = Summon("mushroom", "Enemy: { maxHp: 30 }");
        var look = enemy.Transform.Find("Look")!.GetComponent<Renderer>();
        // Would turn the first 6 damage into 30 if burning counted as the player's.
        Balancing.GlobalPlayerDamageMultiplier = 5f;
        List<(float, bool, bool)> rounds = [];

        // Two fires lit together cost 2 * 3 = 6 at each of two resolutions, and the third
        // resolution adds nothing.
        Inflict(enemy, AilmentType.Ignite);
        Inflict(enemy, AilmentType.Ignite);
        for (var round = 0; round < 3; round++)
        {
            Resolve();
            Host.Run(0.2f);
            rounds.Add((Lost(enemy.Hp), Shows(enemy, "Flames"), look.SharedMaterial.Overlay.A > 0f));
        }

        Assert.Equal([(6f, true, true), (12f, false, false), (12f, false, false)], rounds);
    }

    [Fact]
    public void Clearing_two_freezes_and_two_fires_leaves_no_ice_flames_or_pulse()
    {
        var enemy = Summon("mushroom", "Enemy: { maxHp: 30 }");
        var (animator, receiver) = (enemy.GetComponent<Animator>(), enemy.GetComponent<AilmentReceiver>());
        var look = enemy.Transform.Find("Look")!.GetComponent<Renderer>();
        // Two of each type, so that clearing must end effects that are held by more than one
        // ailment.
        foreach (var type in new[] { AilmentType.Freeze, AilmentType.Ignite })
            Assert.True(Inflict(enemy, type) && Inflict(enemy, type));
        Host.Run(0.5f);
        Assert.Equal(("Frozen", true, true), (animator.CurrentState, Shows(enemy, "Ice"), Shows(enemy, "Flames")));

        receiver.RemoveAllAilments();
        Host.Run(0.5f);

        Assert.Empty(receiver.CurrentAilments);
        Assert.Equal(("Idle", false, false), (animator.CurrentState, Shows(enemy, "Ice"), Shows(enemy, "Flames")));
        // Watches for a whole second, since a single reading could fall on a moment when a live
        // pulse shows no tint.
        Assert.Equal(0f, PeakTint(look));
    }

    [Fact]
    public void Bomb_that_burns_to_death_explodes_for_no_side()
    {
        // One tick of 3 kills a bomb with 2 health. The neighbour isn't burning, so its loss is
        // the blast alone: 7 for no side, where the player's multiplier would make it 14.
        var bomb = Summon("bomb", "Enemy: { maxHp: 2 }, ExplodeOnDeath: { damage: { value: 7 } }");
        var neighbour = Summon("mushroom", x: 3f);
        Balancing.GlobalPlayerDamageMultiplier = 2f;

        Inflict(bomb, AilmentType.Ignite);
        Resolve();

        Assert.Equal(7f, Lost(neighbour.Hp));
    }

    [Fact]
    public void Ailment_that_is_not_listed_is_refused()
    {
        var enemy = Summon("mushroom", "AilmentReceiver: { possibleAilments: [{ type: Ignite }] }");

        Assert.False(Inflict(enemy, AilmentType.Freeze));
        // A refused freeze must also leave the ability to attack untouched.
        Assert.True(enemy.GetComponent<AttackModule>().CanAttack.Value);
    }

    /// <summary>The strongest tint over a second, which is longer than one beat of the pulse.</summary>
    private float PeakTint(Renderer look)
    {
        var peak = 0f;
        // Samples 20 times at 0.05 seconds. This moves the simulation on by a second, so callers
        // read other state first.
        for (var i = 0; i < 20; i++)
        {
            Host.Run(0.05f);
            peak = MathF.Max(peak, look.SharedMaterial.Overlay.A);
        }
        return peak;
    }
}
