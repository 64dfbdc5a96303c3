/*
 * Checks the components that react when something loses hit points: texts, bumps, flashes, bars,
 * thrown bodies, limited zones and floating numbers. Most tests build a small prop from a template
 * with only the components in question, strike it with Hit, and read the visible result. Reuse is
 * imitated by switching the object off and on, which should restore what a death changed. Many
 * effects last a fraction of a second, so the run times between hit and check are part of each
 * test.
 */
namespace Game.Tests.Combat;

public sealed class ReactionTests : CombatTest
{
    [Fact]
    public void Every_hit_shows_in_the_text_and_all_but_the_killing_one_bump()
    {
        var crate = Spawn<Destroyable>(
            """
            components: { Destroyable: { maxHp: 12 }, HpValueText: { text: ./Text }, BumpOnDamaged: { bumper: ., bumpFactor: 2 } }
            place: [{ name: Text, components: { Label: } }]
            """
        );
        var label = crate.GetComponentsInChildren<Label>().Single();
        (string, float) After(float damage)
        {
            // The first wait lets an earlier bump pass and the second stops in the middle of the
            // new one, so the rounded scale is 2 during a bump and 1 otherwise.
            Host.Run(0.2f);
            Hit(crate, damage);
            Host.Run(0.1f);
            return (label.Text, MathF.Round(crate.Transform.LocalScale.X));
        }

        // 12 - 0 = 12, 12 - 5 = 7, and 7 - 50 stops at 0. Neither the hit of 0 nor the killing one
        // bumps.
        Assert.Equal([("12", 1f), ("7", 2f), ("0", 1f)], [After(0f), After(5f), After(50f)]);
    }

    [Fact]
    public void Dead_prop_is_thrown_from_the_hit_and_its_hidden_part_returns_when_it_is_reused()
    {
        var crate = Spawn<Destroyable>(
            """
            at: [0, 12, -5]
            components: { Destroyable: {}, Body3D: { isKinematic: true }, AddForceOnDeath: {} }
            place: [{ name: Lid, components: { MeshRenderer: {}, DisableOnDeath: {} } }]
            """
        );
        var lid = crate.GetComponentsInChildren<Renderer>().Single();

        // Strikes the pool directly because Hit sets no position. The blow lies one unit to the
        // left of the centre, so the crate must fly to the right.
        crate.Hp.Damage(new Damage(100f, Damage.DamageType.Physic) { Position = crate.Center - Vector3.UnitX });
        Host.Run(0.2f);
        // The body starts kinematic, so this speed can only come from the death.
        Assert.True(crate.GetComponent<Body3D>().Velocity.X > 0.5f);
        Assert.False(lid.Enabled);

        crate.SceneObject.SetActive(false);
        crate.SceneObject.SetActive(true);
        Assert.True(lid.Enabled);
    }

    /// <summary>
    /// 12 * 0.2 = 2.4 gives 2, 5 * 0.5 = 2.5 gives 2, and 7 * 0.5 = 3.5 gives 4: halves go to the
    /// even neighbour.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 12, 2f)]
    [InlineData(0.5f, 5, 2f)]
    [InlineData(0.5f, 7, 4f)]
    public void Limited_zone_gets_its_share_rounded_to_even_and_goes_dark_alone(float share, int maxHp, float expected)
    {
        var master = Spawn<Destroyable>("components: { Destroyable: }");
        var zone = Spawn<DamageableHitbox>(
            $"components: {{ SphereCollider3D: {{}}, DamageableHitbox: {{ hasLimitedHp: true, hpType: Percentage, hpPercValue: {share} }} }}"
        );
        // A percentage zone has its maximum only once it is linked, so this must come before the
        // hit.
        zone.LinkTo(master, maxHp);

        Hit(zone, 25f);

        // The zone's few hit points do not limit what passes through: the master loses the full
        // 25.
        Assert.Equal((expected, 25f), (zone.Hp.Max, Lost(master.Hp)));
        Assert.False(zone.GetComponent<Collider3D>().Enabled);
    }

    [Fact]
    public void Counter_counts_each_hit_of_the_players_side_once_after_a_reset()
    {
        var crate = Spawn<Destroyable>("components: { Destroyable: }");
        // The hit before the reset would make the count 2 if Reset left it standing.
        KillCounter.Initialise();
        Hit(crate, 1f);

        KillCounter.Reset();
        Hit(crate, 1f);
        Hit(crate, 1f, CombatTeam.Enemy);

        // The count rises with a hit that need not kill, and the enemy side's hit adds nothing.
        Assert.Equal(1, KillCounter.KillCount);
    }

    [Fact]
    public void Critical_number_gives_way_to_its_own_text_and_ornament()
    {
        var critical = HitDamageNumberPooler.Instance.CreateInstance(Vector3.Zero, 8f, isCritical: true);
        var worded = HitDamageNumberPooler.Instance.CreateInstance(Vector3.Zero, "Blocked");

        // For a critical number the plain "Text" part is off, and both "Critical" and "Burst" are
        // on.
        Assert.Equal(
            (false, true, true),
            (Shows(critical, "Text"), Shows(critical, "Critical"), Shows(critical, "Burst"))
        );
        Assert.Equal("Blocked", worded.GetComponentsInChildren<Label>().Single().Text);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.2f)]
    public void Flash_restarts_at_a_second_hit_only_when_told_and_a_death_leaves_it_on_until_reuse(
        bool restart,
        float afterSecondHit
    )
    {
        // In this doubled-dollar string only double braces insert a value, so the template keeps
        // its single ones.
        var crate = Spawn<Destroyable>(
            $$"""
            components:
              Destroyable: { maxHp: 10 }
              MeshRenderer: {}
              ChangeColorOnDamaged: { renderers: [.], resetOnTakingDamage: {{(restart ? "true" : "false")}} }
            """
        );
        var material = crate.GetComponent<Renderer>().Material;

        Hit(crate, 1f);
        Assert.Equal(0.2f, material.Emission);
        Host.Run(0.06f);
        Hit(crate, 1f);
        Host.Run(0.06f);
        // The second hit falls at 0.06 seconds and this check at 0.12. The first flash is over by
        // now, so light remains only if the second hit started it anew.
        Assert.Equal(afterSecondHit, material.Emission);
        Host.Run(0.1f);
        Assert.Equal(0f, material.Emission);

        Hit(crate, 1f);
        // The killing hit follows in the same frame, so it finds the flash on, and half a second
        // later it is still lit.
        Hit(crate, 100f);
        Host.Run(0.5f);
        Assert.Equal(0.2f, material.Emission);
        crate.SceneObject.SetActive(false);
        crate.SceneObject.SetActive(true);
        Assert.Equal(0f, material.Emission);
    }

    [Fact]
    public void Killing_blow_starts_no_flash_or_squeeze()
    {
        var crate = Spawn<Destroyable>(
            """
            components:
              Destroyable: { maxHp: 1 }
              MeshRenderer: {}
              ChangeColorOnDamaged: { renderers: [.] }
              SqueezeOnDamaged: { squeezer: . }
            """
        );

        // One hit point makes the very first blow the killing one, and the check follows without a
        // frame.
        Hit(crate, 5f);

        Assert.Equal((0f, Vector3.One), (crate.GetComponent<Renderer>().Material.Emission, crate.Transform.LocalScale));
    }

    [Fact]
    public void Bar_shows_from_the_first_hit_hides_at_death_and_listens_once_however_often_it_is_enabled()
    {
        var enemy = Summon("mushroom", "Enemy: { maxHp: 20 }");
        var bar = enemy.Transform.Find("Bar")!.SceneObject;
        var display = enemy.GetComponent<HpDisplay>();
        // Counts, for each of the pool's four callbacks, the listeners that belong to this
        // display. Other listeners do not disturb the count, but a callback with no listener at
        // all throws.
        int[] Listeners() =>
            [
                .. new Delegate?[]
                {
                    enemy.Hp.Damaged,
                    enemy.Hp.MinReached,
                    enemy.Hp.Initialised,
                    enemy.Hp.Changed,
                }.Select(callback => callback!.GetInvocationList().Count(listener => listener.Target == display)),
            ];
        Assert.Equal([1, 1, 1, 1], Listeners());

        // A display that subscribed on enabling without unsubscribing on disabling would be
        // counted four times after three rounds.
        for (var i = 0; i < 3; i++)
        {
            enemy.SceneObject.SetActive(false);
            enemy.SceneObject.SetActive(true);
        }
        Host.Run(1.2f);
        Assert.Equal([1, 1, 1, 1], Listeners());
        // Enabling alone does not show the bar, as the enemy is still unhurt.
        Assert.False(bar.ActiveSelf);

        Hit(enemy, 5f);
        Assert.True(bar.ActiveSelf);
        // 15 hit points are left, so this hit kills.
        Hit(enemy, 50f);
        Assert.False(bar.ActiveSelf);
    }

    /// <summary>
    /// Thresholds are shares of the maximum of 20, so they lie at 0, 5, 10 and 15. A value of 12
    /// reaches C, 5 just reaches B, and 2 and 0 stay with A.
    /// </summary>
    [Theory]
    [InlineData(20f, 3)]
    [InlineData(12f, 2)]
    [InlineData(5f, 1)]
    [InlineData(2f, 0)]
    [InlineData(0f, 0)]
    public void State_follows_the_highest_threshold_that_the_hit_points_reach(float value, int shown)
    {
        var crate = Spawn<Destroyable>(
            """
            components:
              Destroyable: { maxHp: 20 }
              ChangeStateFromHp:
                states:
                  - { hpTreshold: 0, stateObject: ./A }
                  - { hpTreshold: 0.25, stateObject: ./B }
                  - { hpTreshold: 0.5, stateObject: ./C }
                  - { hpTreshold: 0.75, stateObject: ./D }
            place: [{ name: A }, { name: B }, { name: C }, { name: D }]
            """
        );
        crate.Hp.Set(value);

        // Compares all four objects, so the states below the chosen one must be off.
        Assert.Equal(
            [.. Enumerable.Range(0, 4).Select(i => i == shown)],
            "ABCD".Select(name => crate.Transform.Find(name.ToString())!.SceneObject.ActiveSelf)
        );
    }

    [Fact]
    public void Worded_numbers_show_their_word_on_every_hit_and_fire_is_orange_whatever_the_palette()
    {
        var crate = Spawn<Destroyable>("components: { Destroyable: { maxHp: 100 }, DisplayValueOnDamaged: {} }");

        Battlefield.Damage(new Dealer(CombatTeam.Player), crate, new Damage(3f, Damage.DamageType.Fire));
        Host.Step();

        // The pooler's idle copies are found as well, so the active one is picked out.
        var number = KilnObject.FindAll<HitDamageNumber>().Single(copy => copy.SceneObject.ActiveSelf);
        var text = number.GetComponentsInChildren<Label>().Single(label => label.SceneObject.Name == "Text");
        Assert.Equal("Critical", text.Text);
        Assert.Equal((1f, 0.7f, 0.4f), (text.Color.R, text.Color.G, text.Color.B));
    }

    [Fact]
    public void Text_ring_reuses_its_oldest_copy_even_while_it_shows()
    {
        var pool = Text3DPooler.Instance;
        var first = pool.CreateInstance(Vector3.Zero, "a", 1f);
        Host.Run(0.1f);
        var shown = new List<Text3DPopup> { first };
        // Asks for texts until one comes back a second time. The limit of 1000 ends the loop if
        // the pool never reuses a copy.
        while (shown.Count < 1000 && shown.Distinct().Count() == shown.Count)
            shown.Add(pool.CreateInstance(new Vector3(shown.Count, 0f, 0f), "b", 1f));

        // The ring of the game's floating texts holds 24.
        Assert.Equal(25, shown.Count);
        Assert.Same(first, shown[^1]);
        Assert.True(first.SceneObject.ActiveSelf);
        // The count is read before the text is added, so the 25th request is placed at X = 24. The
        // reused copy must have taken over its place and words.
        Assert.Equal(new Vector3(24f, 0f, 0f), first.Transform.Position);
        Assert.Equal("b", first.GetComponentsInChildren<Label>()[0].Text);
    }
}
