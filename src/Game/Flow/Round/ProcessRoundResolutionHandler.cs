namespace QuillonFramework;

/// <summary>Closes a round: the combo ends and the ailments tick, which may kill the last enemy.</summary>
public sealed class ProcessRoundResolutionHandler : RoundHandler
{
    private const float RESOLUTION_DELAY = 0.2f;

    public override void Execute()
    {
        EngineLog.Info("Round resolution");
        Player.Instance.ComboCounter.SetCombo(0);
        TurnBasedCombatController.PostTurnResolve();
        IfContestedAfter(RESOLUTION_DELAY, Advance);
    }

    private void Advance()
    {
        TurnBasedCombatController.UpdateNextTurnState();
        Continue();
    }
}
