/*
 * Checks that a level with a misspelt field stops the game with an error that names file and line,
 * whether the run opens with that level or reaches it after a win.
 */
namespace Game.Tests.Flow;

public class BrokenLevelTests : FlowTest
{
    /// <summary>
    /// The field maxHq stands on the second line of this text, hence the ":2:" in the expected
    /// message.
    /// </summary>
    private const string Misspelt = """
        extends: tables/meadow
        place: [{ template: enemies/mushroom, at: [0, 18], set: { Enemy: { maxHq: 5 } } }]
        """;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Broken_level_stops_the_game_with_its_file_and_line_wherever_the_run_meets_it(int levelsBefore)
    {
        UseGameContent();
        AddContent("levels/lone", "extends: tables/meadow\nplace: [{ template: enemies/mushroom, at: [0, 18] }]");
        AddContent("levels/broken", Misspelt);
        // With 0 the run is just "levels/broken"; with 1 it is "levels/lone, levels/broken".
        var run = string.Join(", ", Enumerable.Repeat("levels/lone", levelsBefore).Append("levels/broken"));
        AddContent("settings/run", $"{{ asset: WorldChunkPoolSettings, onlyPlayFtuePool: true, ftueChunks: [{run}] }}");
        Engine.Launch();
        for (var level = 0; level < levelsBefore; level++)
        {
            AwaitLevel();
            Tap();
            KillEnemy();
        }

        // The condition is never true, so the wait cannot end in success and hide a missing error.
        var stop = Assert.Throws<ContentException>(() => Host.RunUntil(() => false, 30f));

        Assert.StartsWith("levels/broken.yaml:2: Enemy has no field 'maxHq'", Assert.Single(stop.Errors).ToString());
        Assert.Equal(levelsBefore, Count("Level success"));
    }
}
