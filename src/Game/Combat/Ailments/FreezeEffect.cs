/// <summary>Keeps an enemy from attacking.</summary>
public class FreezeEffect : AilmentEffect
{
    public readonly string FreezeKeyword = "FreezeAilment";

    private AttackModule? _attackModule;

    public override AilmentType Type => AilmentType.Freeze;

    public override int TurnDuration { get; } = BalancingSettings.Instance.FreezeTurnDuration;

    public override void PreApplyTurnEffect(AilmentReceiver state)
    {
        _attackModule = state.FindComponent<AttackModule>();
        _attackModule?.CanAttack.AddModifier(FreezeKeyword, false);
    }

    public override void EndEffect()
    {
        if (_attackModule.IsAlive())
            _attackModule.CanAttack.RemoveModifier(FreezeKeyword);
    }
}
