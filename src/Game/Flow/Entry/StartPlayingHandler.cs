/*
 * Execute runs straight through: it stores the attempt, reports it, starts the combat round and
 * then the level, and swaps the waiting menus for those of play.
 */
using Menus;

namespace QuillonFramework;

/// <summary>Counts and reports the attempt, starts the first round and brings up the heads-up display.</summary>
public sealed class StartPlayingHandler : FrameworkHandler
{
    public override void Execute()
    {
        EngineLog.Info("Start playing");
        var save = PlayerSave.Current;
        // Only a run's first level counts as a run attempt, while Attempt is called on every level
        // start.
        if (save.RunProgression.Last == 0)
            save.CountRunAttempt();
        save.RunProgression.Attempt();
        save.Save();

        AnalyticsService.SendLevelStartEvent();
        TurnBasedCombatController.StartRound();
        AnalyticsService.StartRegisterFps();
        LevelController.Instance.StartPlaying();

        GameOptionsMenu.Instance.Hide();
        InputTutoMenu.Instance.Hide();
        PlayerInfoMenu.Instance.Show();
        LevelupCounterMenu.Instance.Show();
        BallInventoryMenu.Instance.Show();
        ComboMenu.Instance.Show();
        BallFeedbackMenu.Instance.Show();
        Continue();
    }
}
