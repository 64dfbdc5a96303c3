using Menus;
using QuillonTools.Menus;

namespace QuillonFramework;

/// <summary>Ends a lost level with the defeat screen, and submits the run's score when the player leaves it.</summary>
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
        MoneyMenu.Instance.Show();
        CustomTimeMaster.SetTimeScale(0f);
    }

    private void OnLeaveFailMenu()
    {
        var save = PlayerSave.Current;
        save.RunProgression.SetLevelToLoad(0);
        save.WorldProgressionScore.SubmitNewScore(RunMaster.GetRunProgression());
        save.Save();
        Continue();
    }
}
