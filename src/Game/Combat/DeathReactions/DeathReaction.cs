/// <summary>Does one thing, inside the killing hit, each time the hit-point owner on its object dies.</summary>
[Requires<IHaveHp>]
public abstract class DeathReaction : SceneBehaviour
{
    protected StatPoolValue Hp { get; private set; } = null!;

    protected override void OnCreated()
    {
        Hp = GetComponent<IHaveHp>().Hp;
        Hp.MinReached += OnDeath;
    }

    protected override void OnDestroyed() => Hp.MinReached -= OnDeath;

    /// <summary>The pool's <see cref="StatPoolValue.LastDamage"/> is the killing hit.</summary>
    protected abstract void OnDeath();
}
