using System.Reflection;

namespace Bots;

/// <summary>One level, taken out of a run and played by someone in full health who has come that far.</summary>
/// <param name="Level">The scene's content path.</param>
/// <param name="Stage">Its place in the run, from 1, as the stage banner counts.</param>
public sealed record LevelTrial(string Level, int Stage)
{
    /// <summary>The ball cards taken on the way there.</summary>
    public int Cards { get; init; } = Stage - 1;

    /// <summary>Writes the record of a run that has reached the stage, and loads the level from it.</summary>
    internal void Begin(RandomStream chance)
    {
        ReplaceRuns();
        var offered = MetaSettings.Instance.PowerupPickConfig.AllPickingChoice.OfType<BallMetaAsset>().ToArray();
        var save = PlayerSave.Current;
        var record = new RunProgressionData(BalancingSettings.Instance.PlayerHp, save.RunAttemptCount)
        {
            Experience = MasterSettings.RankProgression.GetNextXpSteps(Cards),
        };
        for (var i = 0; i < Cards; i++)
            record.BallRunInventory.Add(((BallMetaData)offered[chance.Range(0, offered.Length)].IdData!).Type);
        save.LastRun = record;
        save.RunProgression.SetLevelToLoad(Stage - 1);
        HandlerSequenceUtils.GetReloadLevelSequence().Start();
    }

    // Every stage becomes this level, also in a run that the game builds anew.
    private void ReplaceRuns()
    {
        var pool = MasterSettings.WorldChunkPoolSettings;
        var stages = Math.Max(Stage, (int)Field(pool, "_totalChunkCount").GetValue(pool)! + 1);
        var chunk = WorldChunkPoolSettings.ChunkResultData.From(Level);
        Field(pool, "_onlyPlayFtuePool").SetValue(pool, true);
        Field(pool, "_ftueChunks").SetValue(pool, Enumerable.Repeat(chunk, stages).ToArray());
        RunMaster.BuildRun();
    }

    private static FieldInfo Field(object owner, string name) =>
        owner.GetType().GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingFieldException(owner.GetType().Name, name);
}
