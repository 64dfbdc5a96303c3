/*
 * Waits for one tap, which starts the combat round, hands out the balls and continues the
 * sequence, while the end of the level or of its scope withdraws the request without continuing.
 */
using Menus;

namespace QuillonFramework;

/// <summary>Asks for the tap that launches the balls again.</summary>
public sealed class ProcessNextPinballRoundHandler(Pinball pinball) : FrameworkHandler
{
    private readonly Pinball _pinball = pinball;

    public override void Execute()
    {
        EngineLog.Info("Pinball next round");
        NextRoundInputMenu.Instance.Show();
        StartNewRoundInput.Enable(true);
        StartNewRoundInput.Down += OnPlayerInput;
        LevelController.Instance.LevelEnded += Withdraw;
        LevelScope.Ending += Withdraw;
    }

    private void OnPlayerInput()
    {
        FlipperInput.Enable(true);
        TurnBasedCombatController.StartRound();
        Withdraw();
        _pinball.DistributeBallsFromPlayerInventory();
        Continue();
    }

    /// <summary>
    /// All three subscriptions go together, so whichever of tap, level end or scope end comes first
    /// shuts out the others.
    /// </summary>
    private void Withdraw()
    {
        StartNewRoundInput.Down -= OnPlayerInput;
        LevelController.Instance.LevelEnded -= Withdraw;
        LevelScope.Ending -= Withdraw;
        StartNewRoundInput.Enable(false);
        NextRoundInputMenu.Instance.Hide();
    }
}
