/// <summary>Lets an attack animation's events decide when the attack leaves. Each subscription fires once.</summary>
public sealed class AttackAnimationReceiver : SceneBehaviour
{
    public event Action? AttackCallback;

    public event Action? EndAttackCallback;

    public void Attack()
    {
        AttackCallback?.Invoke();
        AttackCallback = null;
    }

    public void EndAttack()
    {
        EndAttackCallback?.Invoke();
        EndAttackCallback = null;
    }
}
