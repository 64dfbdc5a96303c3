using Menus;
using QuillonTools.Menus;
using QuillonTools.Menus.Transitions;
using QuillonTools.TouchInput;

namespace QuillonFramework;

/// <summary>Shows the screens of a level that is about to start, and waits for the first touch on the board.</summary>
public sealed class ReadyToPlayHandler : FrameworkHandler
{
    private const float ENEMY_INFO_DURATION = 4f;

    private Routine? _prompt;

    public override void Execute()
    {
        EngineLog.Info("Ready to play");
        TouchInputHandler.INSTANCE!.SetActive(true);
        TouchInputHandler.TOUCH_MANAGER.OnTouchDown += FirstInput;
        LevelScope.Ending += StopListening;
        FlipperInput.Enable(true);

        MenuManager.Instance.HideAllMenusImmediately();
        GameOptionsMenu.Instance.Show();
        MoneyMenu.Instance.Show();
        TestMenu.Instance.Show();
        StageInfoMenu.Instance.Show();
        ShowEnemyInfoIfNewEncountered();
        _prompt = LevelController.Instance.StartRoutine(PromptWhilePressesCount());
    }

    protected override void OnSequenceInterrupted() => StopListening();

    private static void ShowEnemyInfoIfNewEncountered()
    {
        var met = PlayerSave.Current.LastRun.EncounteredEnemies;
        foreach (var kind in EnemyMaster.Enemies.Select(enemy => enemy.EnemyType).Where(kind => !met.Contains(kind)))
        {
            if (GameDataBase.EnemyDataBase.GetAssetFromType(kind) is not { } asset)
            {
                EngineLog.Error($"cant find asset for {kind}");
            }
            else if (asset.ShowInfoWhenEncounter)
            {
                EnemyInfoMenu.Instance.ShowAndHide(ENEMY_INFO_DURATION, asset.Icon, asset.Info);
                met.Add(kind);
                PlayerSave.Current.Save();
                return;
            }
        }
    }

    /// <summary>
    /// The level is still opening: the curtain lifts, the mage teleports onto the pedestal, the level's intro plays or
    /// the camera moves.
    /// </summary>
    private static bool IsEntranceUnderWay =>
        (Transitioner.Exists && !Transitioner.Instance.IsOpened)
        || Player.Instance.TeleportMover.IsTeleporting
        || (LevelController.Instance.Intro is { } intro && intro.IsAlive() && intro.IsPlaying)
        || CameraManager.Instance is { Brain.IsSettled: false };

    // Balls launched before then would fly from an empty pedestal, or be in play before the player can see the board.
    private static bool DoesPressCount => !IsEntranceUnderWay && PlayPress.MayStartPlayNow;

    /// <summary>Asks for the first press only while one would start play, so that the hint never asks in vain.</summary>
    private static IEnumerator PromptWhilePressesCount()
    {
        while (true)
        {
            if (DoesPressCount)
                InputTutoMenu.Instance.Show();
            else
                InputTutoMenu.Instance.Hide();
            yield return null;
        }
    }

    private void FirstInput(FingerTouch finger)
    {
        if (finger.isOverUI || !DoesPressCount)
            return;
        StopListening();
        Continue();
    }

    private void StopListening()
    {
        TouchInputHandler.TOUCH_MANAGER.OnTouchDown -= FirstInput;
        LevelScope.Ending -= StopListening;
        _prompt?.Stop();
        _prompt = null;
    }
}
