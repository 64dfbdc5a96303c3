using Menus;
using QuillonTools.Menus;

namespace QuillonFramework;

/// <summary>Ends a lost level with the defeat screen, and keeps the run's score as the screen shows it.</summary>
public sealed class LevelFailHandler : FrameworkHandler
{
    public override void Execute()
    {
        EngineLog.Info("Level fail");
        AnalyticsService.SendLevelFailSuccess();
        AnalyticsService.SendStageData(AnalyticsService.StageEndType.Fail);
        LevelController.Instance.End();
        PowerupChoiceSeries.Abandon();
        MenuManager.Instance.HideAllMenusImmediately();
        FailMenu.Instance.Show(OnLeaveFailMenu);
        // After the screen has read the best before it, and saved at once: a player who quits here keeps the score
        // that the screen shows. The money waits for its collection.
        var save = PlayerSave.Current;
        save.WorldProgressionScore.SubmitNewScore(RunMaster.GetRunProgression());
        save.Save();
        MoneyMenu.Instance.Show();
        CustomTimeMaster.SetTimeScale(0f);
    }

    private void OnLeaveFailMenu()
    {
        var save = PlayerSave.Current;
        save.RunProgression.SetLevelToLoad(0);
        save.Save();
        Continue();
    }
}
