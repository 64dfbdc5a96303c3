namespace Game.Tests.Progression;

public class CardTextTests : EngineTest
{
    public CardTextTests()
    {
        UseGameContent();
        Engine.RunStartupHooks();
    }

    private static BalancingSettings Balancing => BalancingSettings.Instance;

    [Theory]
    [InlineData(
        BallType.Ice,
        "components: { AilmentOnHit: { probability: 0.35 } }",
        "{chance} for {turns}",
        "35% for 3 turns"
    )]
    [InlineData(BallType.Fire, "", "{burn} a turn for {turns}", "17 damage a turn for 1 turn")]
    [InlineData(
        BallType.Explosion,
        "components: { ExplodeOnHit: { damage: { value: 4.5 } } }",
        "{damage}, {blast}",
        "4 damage, 9 damage"
    )]
    [InlineData(
        BallType.Electric,
        "edit: { Aura: { set: { LightningAura: { damage: { value: 13 } } } } }",
        "{zap}",
        "13 damage"
    )]
    [InlineData(BallType.Split, "components: { SplitOnHit: { count: 5 } }", "into {count}", "into 5 balls")]
    public void Ball_card_gives_the_figures_of_its_ball_and_ailment(
        BallType type,
        string tuning,
        string text,
        string dealt
    )
    {
        (Balancing.IgniteTickDamage, Balancing.IgniteTurnDuration, Balancing.FreezeTurnDuration) = (17f, 1, 3);
        // The hub doubles the ball's own blows and blasts, and leaves the aura's, which takes no side, alone.
        Balancing.GlobalPlayerDamageMultiplier = 2f;
        var row = GameDataBase.PowerupDataBase.GetAssetFromType(type)!;
        row.Ball = Load<SceneObject>($"extends: balls/{type.ToString().ToLowerInvariant()}\n{tuning}")
            .GetComponent<Ball>();
        row.MetaAsset = Load<BallMetaAsset>($"{{ asset: BallMetaAsset, ballIdData: {type}, description: \"{text}\" }}");

        Assert.Equal(dealt, Assert.Single(PowerupPickAlgorithm.GetPickFromAnyTypes([row.MetaAsset])).Description);
    }

    [Theory]
    [InlineData("Percentage", 30f, "Restores 30% health")]
    [InlineData("Flat", 12.5f, "Restores 12.5 health")]
    public void Heal_card_gives_its_amount(string mode, float amount, string dealt)
    {
        var card = Load<HealMetaAsset>(
            $"{{ asset: HealMetaAsset, description: \"Restores {{heal}} health\", mode: {mode}, healAmount: {amount} }}"
        );

        Assert.Equal(dealt, card.Describe());
    }

    [Fact]
    public void Every_card_that_can_be_dealt_gives_a_figure_in_full()
    {
        var cards = PowerupPickAlgorithm.GetPickFromAnyTypes(MetaSettings.Instance.PowerupPickConfig.AllPickingChoice);

        // Each names at least one figure, and every figure that it names is filled in.
        Assert.All(cards, card => Assert.NotEqual(card.MetaAsset.Description, card.Description));
        Assert.All(cards, card => Assert.DoesNotContain('{', card.Description));
    }

    [Fact]
    public void Every_figure_on_a_dealt_card_names_its_unit()
    {
        var cards = PowerupPickAlgorithm.GetPickFromAnyTypes(MetaSettings.Instance.PowerupPickConfig.AllPickingChoice);

        // A bare "for 3" beside "for 2 turns" reads as turns, though it is damage.
        Assert.All(
            cards,
            card =>
                Assert.DoesNotMatch(
                    @"\d+(?:\.\d+)?(?![\d.%]| damage\b| turns?\b| balls?\b| health\b)",
                    card.Description
                )
        );
    }

    [Theory]
    [InlineData(
        "{ asset: PowerupAsset, ball: balls/split, metaAsset: { asset: BallMetaAsset, ballIdData: Split, description: 'freezes {chance}' } }",
        "{chance}"
    )]
    [InlineData("{ asset: HealMetaAsset, description: 'Restores {heal} and {burn}' }", "{burn}")]
    public void Card_that_names_a_figure_it_lacks_fails_the_check(string yaml, string named)
    {
        AddContent("test/card", yaml);

        Assert.Contains(ContentCheck.Run(), error => error.StartsWith("test/card") && error.Contains(named));
    }
}
