/// <summary>Keeps an enemy from attacking.</summary>
public class FreezeEffect : AilmentEffect
{
    public readonly string FreezeKeyword = "FreezeAilment";

    private AttackModule? _attackModule;
    private AilmentReceiver? _receiver;

    public override AilmentType Type => AilmentType.Freeze;

    public override int TurnDuration { get; } = BalancingSettings.Instance.FreezeTurnDuration;

    public override void PreApplyTurnEffect(AilmentReceiver state)
    {
        _receiver = state;
        _attackModule = state.FindComponent<AttackModule>();
        // All the freezes of an enemy share this one vote.
        _attackModule?.CanAttack.AddModifier(FreezeKeyword, false);
    }

    public override void EndEffect()
    {
        if (_attackModule.IsAlive() && !IsAnotherFreezeRunning())
            _attackModule.CanAttack.RemoveModifier(FreezeKeyword);
    }

    /// <summary>Whether a later freeze still has turns to hold the vote for.</summary>
    private bool IsAnotherFreezeRunning() =>
        _receiver?.CurrentAilments.Exists(other =>
            other != this && other is FreezeEffect && other.RemainingTurnDuration > 0
        ) ?? false;
}
