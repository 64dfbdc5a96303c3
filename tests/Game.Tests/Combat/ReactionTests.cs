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
            Host.Run(0.2f);
            Hit(crate, damage);
            Host.Run(0.1f);
            return (label.Text, MathF.Round(crate.Transform.LocalScale.X));
        }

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

        crate.Hp.Damage(new Damage(100f, Damage.DamageType.Physic) { Position = crate.Center - Vector3.UnitX });
        Host.Run(0.2f);
        Assert.True(crate.GetComponent<Body3D>().Velocity.X > 0.5f);
        Assert.False(lid.Enabled);

        crate.SceneObject.SetActive(false);
        crate.SceneObject.SetActive(true);
        Assert.True(lid.Enabled);
    }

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
        zone.LinkTo(master, maxHp);

        Hit(zone, 25f);

        Assert.Equal((expected, 25f), (zone.Hp.Max, Lost(master.Hp)));
        Assert.False(zone.GetComponent<Collider3D>().Enabled);
    }

    [Fact]
    public void Counter_counts_each_hit_of_the_players_side_once_after_a_reset()
    {
        var crate = Spawn<Destroyable>("components: { Destroyable: }");
        KillCounter.Initialise();
        Hit(crate, 1f);

        KillCounter.Reset();
        Hit(crate, 1f);
        Hit(crate, 1f, CombatTeam.Enemy);

        Assert.Equal(1, KillCounter.KillCount);
    }

    [Fact]
    public void Critical_number_gives_way_to_its_own_text_and_ornament()
    {
        var critical = HitDamageNumberPooler.Instance.CreateInstance(Vector3.Zero, 8f, isCritical: true);
        var worded = HitDamageNumberPooler.Instance.CreateInstance(Vector3.Zero, "Blocked");

        Assert.Equal(
            (false, true, true),
            (Shows(critical, "Text"), Shows(critical, "Critical"), Shows(critical, "Burst"))
        );
        Assert.Equal("Blocked", worded.GetComponentsInChildren<Label>().Single().Text);
    }
}
