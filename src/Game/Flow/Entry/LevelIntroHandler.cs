/*
 * Execute sets off the opening of the curtain and the avatar's teleport, then continues the
 * sequence at once, or after the level's intro if that is played. It waits for neither the curtain
 * nor the teleport, so both may still be under way when the next handler runs.
 */
using QuillonTools.Menus.Transitions;

namespace QuillonFramework;

/// <summary>Uncovers the level and teleports the avatar in. A run's first level also plays its intro.</summary>
public sealed class LevelIntroHandler : FrameworkHandler
{
    private const float TELEPORT_DURATION = 0.5f;

    private static bool _skipCinematic => PlayerSave.Current.RunProgression.Last > 0;

    public override void Execute()
    {
        EngineLog.Info("Level intro");
        if (Transitioner.Exists)
            Uncover(Transitioner.Instance);

        var (player, level) = (Player.Instance, LevelController.Instance);
        var place = level.PlayerAvatarCombatPosition;
        player.TeleportMover.ShowAsTeleport(false);
        player.PlayerAvatar.ShowHpBar(false);
        player.TeleportMover.TeleportOut(
            place.Position,
            place.Rotation,
            () => player.PlayerAvatar.ShowHpBar(true),
            TELEPORT_DURATION
        );

        if (level.Intro.IsAlive() && !_skipCinematic)
            level.Intro.Play(Continue);
        else
            Continue();
    }

    private static void Uncover(Transitioner curtain)
    {
        if (SceneLoadingScreen.Instance is not { IsShown: true })
        {
            curtain.Open();
            return;
        }

        // The curtain closes over the loading screen first, and only its callback hides that
        // screen, so the level is not seen until the curtain opens.
        curtain.Close(() =>
        {
            SceneLoadingScreen.Instance?.Hide();
            curtain.Open();
        });
    }
}
