/*
 * Checks the player's save file from disk to memory and back. LoadPlayed writes a JSON text, by
 * default Played, to the place the save reads from and loads it; the tests then look at the
 * records, the file written back, the warnings and the ".corrupt" copy. Tests of bad values edit
 * Played by text replacement, so they depend on its exact spelling.
 */
using Save;

namespace Game.Tests;

public class PlayerSaveTests : EngineTest
{
    /// <summary>
    /// Laid out for reading; the round trip compares it with its white space removed, so no value
    /// in it may contain a space, and the fields must stand in the order in which they are written.
    /// </summary>
    private const string Played = """
        {
          "_version": 0,
          "saveConfig": { "directoryMode": 0, "directory": "", "fileName": "player", "fileExtension": "save" },
          "RunProgression": { "_last": 2, "_toLoad": 3, "_attemptCount": 14, "_loopCount": 0 },
          "LastRun": {
            "Hp": 7,
            "Experience": 12.5,
            "BallRunInventory": { "Balls": [{ "Card": { "IdData": { "_type": 5 }, "Level": 0 } }] },
            "EncounteredEnemies": [1, 20]
          },
          "Money": { "maxValue": -1, "_value": 250 },
          "WorldProgressionScore": { "Score": 0.25 },
          "BallPersistentInventory": { "Balls": [] },
          "RunAttemptCount": 4,
          "RunSuccessCount": 1
        }
        """;

    /// <summary>
    /// Must agree with the fileName given in LoadPlayed and with the "save" extension.
    /// </summary>
    private string FilePath => Path.Combine(DataFolder, "player.save");

    [Fact]
    public void File_is_read_into_every_record_and_written_back_as_it_was()
    {
        var save = LoadPlayed();

        Assert.Equal((3, 7, 250), (save.RunProgression.ToLoad, save.LastRun.Hp, save.Money.Value));
        // The stored _type 5 is read as Electric, and the enemy numbers 1 and 20 as Spider and
        // Boss, so renumbering either enum would change what existing saves mean.
        Assert.Equal(BallType.Electric, Assert.Single(save.LastRun.BallRunInventory.GetBallsData()).Powerup);
        Assert.Equal([EnemyType.Spider, EnemyType.Boss], save.LastRun.EncounteredEnemies);

        save.Save();
        Assert.Equal(string.Concat(Played.Where(letter => !char.IsWhiteSpace(letter))), File.ReadAllText(FilePath));
    }

    [Fact]
    public void Reset_clears_the_run_and_the_money_but_keeps_the_tallies()
    {
        var save = LoadPlayed();

        save.ResetData();

        // The played values were 14 attempts, 7 health and 250 coins; 10 is the health of a fresh
        // run, not a leftover.
        Assert.Equal((0, 10, 0), (save.RunProgression.AttemptCount, save.LastRun.Hp, save.Money.Value));
        Assert.Empty(save.LastRun.BallRunInventory.Balls);
        Assert.Equal((0.25f, 4, 1), (save.WorldProgressionScore.Score, save.RunAttemptCount, save.RunSuccessCount));
    }

    [Fact]
    public void Later_runs_start_with_three_balls_and_removing_a_kind_takes_its_first()
    {
        // With 0 as the second argument the inventory starts empty; with 1 it holds three Default
        // balls.
        Assert.Empty(new RunProgressionData(25, 0).BallRunInventory.Balls);
        BallInventoryData inventory = new RunProgressionData(25, 1).BallRunInventory;
        inventory.Add(BallType.Fire);
        inventory.Add(BallType.Ice);
        inventory.Add(BallType.Fire);

        Assert.Equal((true, false), (inventory.Remove(BallType.Fire), inventory.Remove(BallType.Split)));
        // The Fire added before Ice is the one taken, so the later Fire stays behind Ice. Removing
        // the absent Split returns false and changes nothing.
        Assert.Equal("Default Default Default Ice Fire", string.Join(' ', inventory.GetRawBalls().Select(b => b.Id)));
    }

    /// <summary>
    /// A row swaps one value of Played for a bad one: not finite, out of range, too large for its
    /// type (2147483648 is one past int.MaxValue), or a fraction where a whole number belongs. The
    /// last column is the path that the warning must name.
    /// </summary>
    [Theory]
    [InlineData("\"Score\": 0.25", "\"Score\": \"NaN\"", "WorldProgressionScore.Score")]
    [InlineData("\"Score\": 0.25", "\"Score\": \"-Infinity\"", "WorldProgressionScore.Score")]
    [InlineData("\"Score\": 0.25", "\"Score\": 7", "WorldProgressionScore.Score")]
    [InlineData("\"_value\": 250", "\"_value\": -100001", "Money._value")]
    [InlineData("\"RunAttemptCount\": 4", "\"RunAttemptCount\": -2147483648", "RunAttemptCount")]
    [InlineData("\"_attemptCount\": 14", "\"_attemptCount\": -3", "RunProgression._attemptCount")]
    [InlineData("\"_value\": 250", "\"_value\": 2147483648", "Money._value")]
    [InlineData("\"Score\": 0.25", "\"Score\": 1e308", "WorldProgressionScore.Score")]
    [InlineData("\"RunAttemptCount\": 4", "\"RunAttemptCount\": 4.5", "RunAttemptCount")]
    [InlineData("\"maxValue\": -1", "\"maxValue\": 10", "Money.maxValue")]
    [InlineData("\"maxValue\": -1", "\"maxValue\": 0", "Money.maxValue")]
    [InlineData("\"maxValue\": -1", "\"maxValue\": 1e40", "Money.maxValue")]
    public void Value_that_no_play_makes_is_told_of_kept_and_set_to_its_default(
        string played,
        string edited,
        string field
    )
    {
        var text = Played.Replace(played, edited, StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds no match, and the row would then test a
        // good file.
        Assert.NotEqual(Played, text);

        var save = LoadPlayed(text);

        // The file as it stood is kept beside the save, so setting a default loses nothing of the
        // player's.
        Assert.Equal(text, File.ReadAllText(FilePath + ".corrupt"));
        Assert.StartsWith($"[Save] The field {field} of {FilePath} holds ", Assert.Single(Warnings));
        var kept = (
            save.Money.Value,
            save.WorldProgressionScore.Score,
            save.RunAttemptCount,
            save.RunProgression.AttemptCount
        );
        // Only the named field falls back to its default. A bad Money.maxValue matches none of
        // these conditions, so all four values, the 250 coins included, must come through as
        // played.
        Assert.Equal(
            (
                field == "Money._value" ? 0 : 250,
                field.StartsWith("World", StringComparison.Ordinal) ? 0f : 0.25f,
                field == "RunAttemptCount" ? 0 : 4,
                field.StartsWith("RunProgression", StringComparison.Ordinal) ? 0 : 14
            ),
            kept
        );
        // The score must still be usable: 0.5 beats both 0 and 0.25, whereas a NaN left in place
        // would make an ordinary comparison false.
        Assert.True(save.WorldProgressionScore.SubmitNewScore(0.5f));
    }

    [Fact]
    public void Bound_on_the_money_that_no_play_sets_is_lifted_and_every_coin_survives_a_gain()
    {
        var text = Played.Replace("\"maxValue\": -1, \"_value\": 250", "\"maxValue\": 10, \"_value\": 999");
        var save = LoadPlayed(text);

        save.Money.GainCurrency(5);
        save.Save();

        // 999 + 5 is counted in full; had the bound of 10 held, the gain would have cut the money
        // down.
        Assert.Equal(1004, save.Money.Value);
        Assert.Equal(
            $"[Save] The field Money.maxValue of {FilePath} holds 10, which no play makes; it is set to -1. The file as it was is kept in {FilePath}.corrupt.",
            Assert.Single(Warnings)
        );
        Assert.Equal(text, File.ReadAllText(FilePath + ".corrupt"));
        Assert.Contains("\"Money\":{\"maxValue\":-1,\"_value\":1004}", File.ReadAllText(FilePath));
    }

    [Fact]
    public void Counters_at_the_largest_integer_stay_there()
    {
        var save = LoadPlayed(
            Played
                .Replace("\"RunSuccessCount\": 1", $"\"RunSuccessCount\": {int.MaxValue}", StringComparison.Ordinal)
                .Replace("\"_attemptCount\": 14", $"\"_attemptCount\": {int.MaxValue}", StringComparison.Ordinal)
        );
        // This counter is set on the loaded save, while the other two arrive at the limit through
        // the file.
        save.RunAttemptCount = int.MaxValue;

        save.CountRunAttempt();
        save.CountRunSuccess();
        save.RunProgression.Attempt();

        // One more on int.MaxValue would wrap to a negative number, which a later load treats as a
        // value that no play makes.
        Assert.Equal(
            (int.MaxValue, int.MaxValue, int.MaxValue),
            (save.RunAttemptCount, save.RunSuccessCount, save.RunProgression.AttemptCount)
        );
        // The largest integer is itself a valid stored value, so loading it raises no warning.
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// The file must be in place before Load is called. Load has to return true even for a text
    /// with bad values, since those are mended field by field and do not fail the whole save.
    /// </summary>
    private PlayerSave LoadPlayed(string text = Played)
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(FilePath, text);
        var save = Load<PlayerSave>("asset: PlayerSave\nsaveConfig: { fileName: player }");
        Assert.True(save.Load());
        return save;
    }
}
