/*
 * Checks which level a sequence gives for each index, for plain loops and for loops made of steps
 * with shuffled levels. The levels are small content assets named by one letter, so Names can
 * write a run of indexes as a string that is easy to compare.
 */
using QuillonTools.LoaderManager;
using QuillonTools.LoaderManager.Sequence;

namespace Framework.Tests;

public class LevelSequenceTests : EngineTest
{
    public LevelSequenceTests()
    {
        foreach (var name in "abcd")
            AddContent($"{name}", "asset: SceneData");
        // Made of another type than the others, so the last check can tell that GetLevelsData
        // filters by type.
        AddContent("e", "asset: PrefabData");
    }

    /// <summary>
    /// With resetIndex 2, the run goes back to c after d. With steps, a loop starts its first step
    /// at m_levelMin, so index 3 is a; the indexes before it continue the same pattern backwards,
    /// which makes index 0 b. From index 7 the next loop takes over.
    /// </summary>
    [Theory]
    [InlineData("ByLoop", "levelsData: [a, b, c]", "abcabcabca")]
    [InlineData("ByLoop", "levelsData: [a, b, c, d]\nresetIndex: 2", "abcdcdcdcd")]
    [InlineData("ByLoopAndStep", "defaultlevel: e", "eeeeeeeeee")]
    [InlineData(
        "ByLoopAndStep",
        "loops: [{ m_levelMin: 3, m_steps: [{ m_levels: [a] }, { m_levels: [b] }] }, { m_levelMin: 7, m_steps: [{ m_levels: [c] }] }]",
        "babababccc"
    )]
    public void Every_index_has_a_level(string kind, string fields, string expected) =>
        Assert.Equal(expected, Names(Load<LevelSequence>($"asset: LevelSequence{kind}\n{fields}"), 10));

    [Fact]
    public void Step_plays_all_its_levels_in_each_block_in_an_order_that_the_seed_fixes()
    {
        LevelSequence Seeded(int seed) =>
            Load<LevelSequence>(
                $"asset: LevelSequenceByLoopAndStep\nseed: {seed}\nloops: [{{ m_steps: [{{ m_levels: [a, b, c, d, e] }}] }}]"
            );

        var played = Names(Seeded(7), 40);
        var blocks = played.Chunk(5).Select(block => new string(block)).ToArray();

        // The first level of a block is fixed as a. The other four are sorted before comparing, so
        // they may come in any order but each must appear once.
        Assert.All(blocks, block => Assert.Equal("abcde", block[0] + string.Concat(block[1..].Order())));
        // At least two of the eight blocks differ, so the order is drawn anew and not repeated
        // from the first block.
        Assert.True(blocks.Distinct().Count() > 1);
        Assert.Equal(played, Names(Seeded(7), 40));
        Assert.NotEqual(played, Names(Seeded(100), 40));
        Assert.Equal("abcd", string.Concat(Seeded(7).GetLevelsData<SceneData>().Select(level => level.Id)));
    }

    private static string Names(LevelSequence sequence, int count) =>
        string.Concat(Enumerable.Range(0, count).Select(index => sequence.GetLevel(index)!.Id));
}
