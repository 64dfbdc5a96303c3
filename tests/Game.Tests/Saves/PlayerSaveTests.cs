using Save;

namespace Game.Tests;

public class PlayerSaveTests : EngineTest
{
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

    private string FilePath => Path.Combine(DataFolder, "player.save");

    [Fact]
    public void File_is_read_into_every_record_and_written_back_as_it_was()
    {
        var save = LoadPlayed();

        Assert.Equal((3, 7, 250), (save.RunProgression.ToLoad, save.LastRun.Hp, save.Money.Value));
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

        Assert.Equal((0, 10, 0), (save.RunProgression.AttemptCount, save.LastRun.Hp, save.Money.Value));
        Assert.Empty(save.LastRun.BallRunInventory.Balls);
        Assert.Equal((0.25f, 4, 1), (save.WorldProgressionScore.Score, save.RunAttemptCount, save.RunSuccessCount));
    }

    [Fact]
    public void Later_runs_start_with_three_balls_and_removing_a_kind_takes_its_first()
    {
        Assert.Empty(new RunProgressionData(25, 0).BallRunInventory.Balls);
        BallInventoryData inventory = new RunProgressionData(25, 1).BallRunInventory;
        inventory.Add(BallType.Fire);
        inventory.Add(BallType.Ice);
        inventory.Add(BallType.Fire);

        Assert.Equal((true, false), (inventory.Remove(BallType.Fire), inventory.Remove(BallType.Split)));
        Assert.Equal("Default Default Default Ice Fire", string.Join(' ', inventory.GetRawBalls().Select(b => b.Id)));
    }

    private PlayerSave LoadPlayed()
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(FilePath, Played);
        var save = Load<PlayerSave>("asset: PlayerSave\nsaveConfig: { fileName: player }");
        Assert.True(save.Load());
        return save;
    }
}
