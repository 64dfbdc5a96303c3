using Menus;

namespace QuillonFramework;

/// <summary>Shows the victory screen, and counts the won run with the money that it pays.</summary>
public sealed class RunSuccessHandler : FrameworkHandler
{
    public override void Execute()
    {
        EngineLog.Info("Level success");
        VictoryMenu.Instance.Show(OnLeaveVictoryMenu);
        // The collected money's save writes the count too, so that a kill keeps both or neither.
        PlayerSave.Current.CountRunSuccess();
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
