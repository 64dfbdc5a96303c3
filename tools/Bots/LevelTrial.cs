using System.Reflection;
using Save;

namespace Bots;

/// <summary>
/// One level, taken out of a run and played by someone who has come that far: in full health with a ball card for each
/// earlier stage, or as a real run brought them there.
/// </summary>
/// <param name="Level">The scene's content path.</param>
/// <param name="Stage">Its place in the run, from 1, as the stage banner counts.</param>
public sealed record LevelTrial(string Level, int Stage)
{
    /// <summary>The ball cards taken on the way there.</summary>
    public int Cards { get; init; } = Stage - 1;

    /// <summary>The record with which a real run began the stage, to begin this one with in place of a made-up one.</summary>
    public RunProgressionData? Record { get; init; }

    /// <summary>Writes the record of a run that has reached the stage, and loads the level from it.</summary>
    internal void Begin(RandomStream chance)
    {
        ReplaceRuns();
        var save = PlayerSave.Current;
        save.LastRun = Record is { } record ? Copy(record) : MadeUp(chance, save.RunAttemptCount);
        save.RunProgression.SetLevelToLoad(Stage - 1);
        HandlerSequenceUtils.GetReloadLevelSequence().Start();
    }

    /// <summary>A record of its own, since play changes the one that it enters with.</summary>
    public static RunProgressionData Copy(RunProgressionData record) =>
        new(record.Hp, runIndex: 0)
        {
            Experience = record.Experience,
            BallRunInventory = new BallInventoryData { Balls = [.. record.BallRunInventory.Balls] },
            EncounteredEnemies = [.. record.EncounteredEnemies],
        };

    private RunProgressionData MadeUp(RandomStream chance, int runIndex)
    {
        var offered = MetaSettings.Instance.PowerupPickConfig.AllPickingChoice.OfType<BallMetaAsset>().ToArray();
        var record = new RunProgressionData(BalancingSettings.Instance.PlayerHp, runIndex)
        {
            Experience = MasterSettings.RankProgression.GetNextXpSteps(Cards),
        };
        for (var i = 0; i < Cards; i++)
            record.BallRunInventory.Add(((BallMetaData)offered[chance.Range(0, offered.Length)].IdData!).Type);
        return record;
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
