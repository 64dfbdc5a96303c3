using Menus;

namespace QuillonFramework;

/// <summary>Shows the victory screen, and counts the won run when the player leaves it.</summary>
public sealed class RunSuccessHandler : FrameworkHandler
{
    public override void Execute()
    {
        EngineLog.Info("Level success");
        VictoryMenu.Instance.Show(OnLeaveVictoryMenu);
        MoneyMenu.Instance.Show();
        CustomTimeMaster.SetTimeScale(0f);
    }

    private void OnLeaveVictoryMenu()
    {
        var save = PlayerSave.Current;
        save.RunProgression.SetLevelToLoad(0);
        save.LastRun = RunProgressionData.Blank();
        save.RunSuccessCount++;
        save.Save();
        Continue();
    }
}
