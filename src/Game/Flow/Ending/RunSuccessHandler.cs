using Menus;

namespace QuillonFramework;

/// <summary>Shows the victory screen, and counts the won run as it shows.</summary>
public sealed class RunSuccessHandler : FrameworkHandler
{
    public override void Execute()
    {
        EngineLog.Info("Level success");
        VictoryMenu.Instance.Show(OnLeaveVictoryMenu);
        // Saved at once, so that a player who quits here keeps the won run; the money waits for its collection.
        var save = PlayerSave.Current;
        save.CountRunSuccess();
        save.Save();
        MoneyMenu.Instance.Show();
        CustomTimeMaster.SetTimeScale(0f);
    }

    private void OnLeaveVictoryMenu()
    {
        var save = PlayerSave.Current;
        save.RunProgression.SetLevelToLoad(0);
        save.LastRun = RunProgressionData.Blank();
        save.Save();
        Continue();
    }
}
