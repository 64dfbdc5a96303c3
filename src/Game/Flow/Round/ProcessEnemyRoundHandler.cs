/*
 * Chains the enemies' turn out of delayed steps, from banner to pre-turn resolution to the turn
 * itself, and passes each through IfContested, so that a level decided midway interrupts the
 * sequence.
 */
using Menus;

namespace QuillonFramework;

/// <summary>Announces the enemies' turn and lets them take it.</summary>
public sealed class ProcessEnemyRoundHandler : RoundHandler
{
    private const float BANNER_DURATION = 1f;
    private const float PRE_TURN_DELAY = 1.2f;
    private const float TURN_DELAY = 0.3f;
    private const float AFTER_TURN_DELAY = 1.5f;

    public override void Execute() => IfContested(Announce);

    private void Announce()
    {
        EngineLog.Info("Enemy round");
        FlipperInput.Enable(false);
        EnemyRoundMenu.Instance.Show();
        // Hiding has its own timer outside IfContested, so the banner goes at 1 s, before the 1.2
        // s step, even when that step interrupts.
        LevelScope.Delay(BANNER_DURATION, EnemyRoundMenu.Instance.Hide);
        IfContestedAfter(PRE_TURN_DELAY, PrepareTurn);
    }

    private void PrepareTurn()
    {
        TurnBasedCombatController.PreTurnResolve();
        IfContestedAfter(TURN_DELAY, TakeTurn);
    }

    private void TakeTurn() => TurnBasedCombatController.EnemyTurn(() => IfContestedAfter(AFTER_TURN_DELAY, Continue));
}
