/// <summary>Burns an enemy at each round resolution. The burn bypasses the damage hub and its multipliers.</summary>
public class IgniteEffect : AilmentEffect
{
    public override AilmentType Type => AilmentType.Ignite;

    public override int TurnDuration => BalancingSettings.Instance.IgniteTurnDuration;

    public float DamagePerTick => BalancingSettings.Instance.IgniteTickDamage;

    public override void ApplyTurnEffect(AilmentReceiver state) =>
        state
            .FindComponent<IHaveHp>()
            ?.Hp.Damage(
                new Damage(DamagePerTick, null, Damage.DamageType.Fire, state.Transform.Position, Vector3.Zero)
            );
}
