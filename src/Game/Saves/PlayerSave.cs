/*
 * Gathers the state of the current run and the lasting totals in one save record, reached through
 * Current. Game code changes the fields directly or through the counting methods, while ResetData
 * and CheckValues extend what the base class does.
 */
using QuillonTools.Core.Save;
using Save;

/// <summary>The run being played, and what the player keeps from run to run.</summary>
public class PlayerSave : ConfiguredSaveData
{
    public ProgressionData RunProgression = new();
    public RunProgressionData LastRun = RunProgressionData.Blank();
    public CurrencyData Money = new();

    /// <summary>The furthest that a lost run has come, from 0 to 1.</summary>
    public ScoreData WorldProgressionScore = new();
    public BallInventoryData BallPersistentInventory = new();
    public int RunAttemptCount;
    public int RunSuccessCount;

    public static PlayerSave Current => SaveMaster.GetSave<PlayerSave>();

    public void CountRunAttempt() => RunAttemptCount = Counter.Next(RunAttemptCount);

    public void CountRunSuccess() => RunSuccessCount = Counter.Next(RunSuccessCount);

    public override void ResetData()
    {
        // The objects below are replaced, not emptied: whoever holds the old Money, or subscribed
        // to its events, must fetch the new one.
        base.ResetData();
        RunProgression = new();
        LastRun = RunProgressionData.Blank();
        Money = new();
        BallPersistentInventory = new();
    }

    protected override void CheckValues(ValueCheck check)
    {
        base.CheckValues(check);
        RunProgression.CheckValues(check, nameof(RunProgression));
        Money.CheckAsEarned(check, nameof(Money));
        // The score is a plain value, so the checked result has to be assigned back. The name
        // passed along is the field's path, "WorldProgressionScore.Score".
        WorldProgressionScore.Score = check.Share(
            $"{nameof(WorldProgressionScore)}.{nameof(ScoreData.Score)}",
            WorldProgressionScore.Score
        );
        RunAttemptCount = check.Count(nameof(RunAttemptCount), RunAttemptCount);
        RunSuccessCount = check.Count(nameof(RunSuccessCount), RunSuccessCount);
    }
}
