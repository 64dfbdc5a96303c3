/*
 * Checks what a run is built from: the chunks of its levels, the cards dealt and the scaling of
 * enemies. Small pools are written as YAML, then either loaded and drawn from, or put through
 * ContentCheck to see that a pool unable to fill a run is reported. PoolOf supplies the project
 * and scenes that the chunk pools refer to.
 */
namespace Game.Tests.Progression;

public class RunBuildingTests : EngineTest
{
    private const string Ends =
        "{ chunk: { type: Intro, level: levels/in } }, { chunk: { type: Boss, level: levels/out } }";

    [Fact]
    public void Random_run_keeps_to_the_difficulty_and_repeats_only_when_it_must()
    {
        var pool = Load<WorldChunkPoolSettings>(
            PoolOf(
                $$"""
                {{Ends}}, { chunk: levels/a }, { chunk: levels/b, difficultyLevel: 2 }, { chunk: levels/c, difficultyLevel: 5 },
                  { chunk: { type: Miniboss, level: levels/mini } }
                """
            )
        );

        for (var attempt = 1; attempt <= 20; attempt++)
        {
            var run = pool.GetRandomChunksForRun(attempt).Select(chunk => chunk.Scene.Name["levels/".Length..]);
            // Both easy chunks must come before either is repeated in the third place; c, of
            // difficulty 5, comes last before the boss, and the miniboss is not drawn.
            Assert.Matches("^in (a b|b a) [ab] c out$", string.Join(' ', run));
        }
        // Attempt 0 takes the ftueChunks list instead of a random run.
        Assert.Equal("levels/c", pool.GetRandomChunksForRun(0).Single().Scene.Name);
    }

    /// <summary>
    /// The third row does have a Default chunk, but at difficulty 3 it still counts as none; in the
    /// fourth, levels/lost is not among the scenes that PoolOf adds.
    /// </summary>
    [Theory]
    [InlineData("{ chunk: { type: Boss, level: levels/out } }, { chunk: levels/a }", "no Intro chunk")]
    [InlineData("{ chunk: { type: Intro, level: levels/in } }, { chunk: levels/a }", "no Boss chunk")]
    [InlineData(Ends + ", { chunk: levels/a, difficultyLevel: 3 }", "no Default chunk")]
    [InlineData(Ends + ", { chunk: levels/lost }", "'levels/lost' is not a scene")]
    public void Pool_that_cannot_fill_a_run_fails_the_check(string chunks, string problem)
    {
        AddContent("pool", PoolOf(chunks));

        Assert.Contains(problem, Assert.Single(ContentCheck.Run()));
    }

    [Fact]
    public void Pick_pool_below_three_fails_the_check_and_deals_no_empty_card()
    {
        AddContent(
            "picks",
            "{ asset: PowerupPickConfiguration, startPickingChoice: [{}], allPickingChoice: [{}, {}] }"
        );
        Assert.Contains("at least 3 cards", Assert.Single(ContentCheck.Run()));

        ExpectError("your pool (1) is no big enough for what you need to pick 3");
        // Three cards asked of a pool of one log the error and end in one card, with no blank ones
        // to fill the hand.
        var picks = PowerupPickAlgorithm.PickFromAssets(3, [DataAsset.Create<MetaAsset>()]);
        Assert.Single(PowerupPickAlgorithm.GetPickFromAnyTypes(picks));
    }

    [Theory]
    [InlineData(0, "ABE")]
    [InlineData(1, "ABD")]
    public void Deals_follow_from_the_number_of_runs_started(int attempts, string expected)
    {
        UseGameContent();
        Engine.RunStartupHooks();
        // The count must be set before Initialise, since the deal depends on it. The expected
        // letters pin the exact draw, so a change in how or in what order cards are drawn breaks
        // them.
        PlayerSave.Current.RunAttemptCount = attempts;

        PowerupPickAlgorithm.Initialise(MetaSettings.Instance.PowerupPickConfig);

        Assert.Equal(expected, new string(PowerupPickAlgorithm.PickFrom(3, "ABCDE".ToCharArray())));
    }

    [Fact]
    public void Enemies_scale_by_the_range_that_holds_the_level()
    {
        var balancing = Load<BalancingSettings>(
            """
            asset: BalancingSettings
            enemyDamageMultiplierPerLevel: { stats: [[0, 1]] }
            enemyHpMultiplierPerLevel: { stats: [[0, 1], [3, 1.3], [6, 2]] }
            """
        );

        // From level 3 the factor is 1.3, and 25 * 1.3 = 32.5 becomes 32. Level -1 falls back on
        // the first range and 99 stays in the last.
        Assert.Equal(
            [25, 25, 32, 32, 50, 50],
            new[] { -1, 2, 3, 5, 6, 99 }.Select(level => balancing.GetEnemyScaledHp(25, level))
        );
        // A range ends one below the start of the next, and the last is open.
        Assert.Equal([2, 5, int.MaxValue], balancing.EnemyHpMultiplierPerLevel.Stats.Select(range => range.Max));
    }

    /// <summary>
    /// Besides returning the YAML, this registers the project and six scenes, so it may run once
    /// the engine is up and before the pool is loaded or checked.
    /// </summary>
    private static string PoolOf(string chunks)
    {
        AddContent("project", "{ asset: ProjectSettings, scenes: [levels/*] }");
        foreach (var level in "in out a b c mini".Split(' '))
            AddContent($"levels/{level}", "components: { SceneContent: }");
        return $"asset: WorldChunkPoolSettings\ntotalChunkCount: 5\nftueChunks: [levels/c]\nchunks: [{chunks}]";
    }
}
