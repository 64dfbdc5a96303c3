/*
 * Plays the short passage between a cleared stage and the next handler. Execute turns off the
 * flipper input, swaps the combo display for the banner and starts the avatar's mover on the
 * level's path. After a short delay End stops the mover and the outro and hands on with Continue.
 */
using Menus;

namespace QuillonFramework;

/// <summary>Shows the stage-complete banner and sends the avatar off along the level's victory path.</summary>
public sealed class PlayerPathToVictoryHandler : FrameworkHandler
{
    private const float DELAY_BEFORE_NEXT = 0.3f;
    private const float BANNER_DURATION = 2f;

    public static event Action? PlayerPathToVictoryStarted;

    public override void Execute()
    {
        EngineLog.Info("Player path to victory");
        FlipperInput.Enable(false);
        ComboMenu.Instance.Hide();
        StageCompleteMenu.Instance.Show();
        // The banner outlasts this handler: it hides after 2 seconds, while End runs after 0.3.
        LevelScope.Delay(BANNER_DURATION, StageCompleteMenu.Instance.Hide);

        var path = LevelController.Instance.VictoryPath;
        if (!path.IsAlive())
        {
            EngineLog.Error("cant find path");
            // Without a path the sequence still goes on, at once and without raising the event.
            Continue();
            return;
        }

        var mover = Player.Instance.PathMover;
        Player.Instance.PlayerAvatar.ShowHpBar(false);
        // The origin is set before the start, so that the path begins where the mover stands.
        path.SetOrigin(mover.Transform.Position, mover.Transform.Rotation);
        mover.StartPath(path, null);
        PlayerPathToVictoryStarted?.Invoke();
        LevelScope.Delay(DELAY_BEFORE_NEXT, End);
    }

    private void End()
    {
        Player.Instance.PathMover.StopPath();
        LevelController.Instance.Outro?.Stop();
        Continue();
    }
}
