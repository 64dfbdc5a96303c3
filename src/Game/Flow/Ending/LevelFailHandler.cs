using Menus;
using QuillonTools.Menus;

namespace QuillonFramework;

/// <summary>Ends a lost level with the defeat screen, and submits the run's score with the money that it pays.</summary>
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
        // After the screen has read the best before it; the collected money's save then writes both, or neither.
        PlayerSave.Current.WorldProgressionScore.SubmitNewScore(RunMaster.GetRunProgression());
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
