/// <summary>Answers each hit on the hit-point owner on its object, from its creation to its destruction.</summary>
[Requires<IHaveHp>]
public abstract class DamageReaction : SceneBehaviour
{
    protected StatPoolValue Hp { get; private set; } = null!;

    protected override void OnCreated()
    {
        Hp = GetComponent<IHaveHp>().Hp;
        Hp.Damaged += TakeDamage;
    }

    protected override void OnDestroyed() => Hp.Damaged -= TakeDamage;

    /// <summary>Runs after the pool's value has dropped, for the killing hit too.</summary>
    protected abstract void TakeDamage(Damage damage);
}
