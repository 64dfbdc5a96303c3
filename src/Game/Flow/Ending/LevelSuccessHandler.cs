namespace QuillonFramework;

/// <summary>Reports a won level and saves the run for the next one.</summary>
public sealed class LevelSuccessHandler : FrameworkHandler
{
    private const float DELAY_BEFORE_RELOAD = 1f;

    public override void Execute()
    {
        EngineLog.Info("Level success");
        AnalyticsService.SendLevelSuccessEvent();
        AnalyticsService.SendStageData(AnalyticsService.StageEndType.Win);
        PlayerSave.Current.RunProgression.IncrementLevelToLoad();
        Player.Instance.SaveRun();

        // The last kill's orbs may still be flying. They complete no level, or the level would have waited for them.
        PlayerSave.Current.LastRun.Experience += LevelController.Instance.XpNotYetConsumed;
        PlayerSave.Current.Save();
        LevelScope.Delay(DELAY_BEFORE_RELOAD, Continue);
    }
}
