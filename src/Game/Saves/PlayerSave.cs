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

    public override void ResetData()
    {
        base.ResetData();
        RunProgression = new();
        LastRun = RunProgressionData.Blank();
        Money = new();
        BallPersistentInventory = new();
    }
}
