/// <summary>Turns an enemy's events into parameters of its animator.</summary>
[Requires<Animator>]
public sealed class EnemyAnimator : SceneBehaviour
{
    [Serialized, Required]
    private Enemy _enemy = null!;

    [Serialized]
    private AttackModule? _attackModule;

    [Serialized, Required]
    private AilmentReceiver _ailmentReceiver = null!;

    private Animator _animator = null!;

    protected override void OnStarted()
    {
        // Fetched before the subscriptions, because the handlers use it without a null check.
        _animator = GetComponent<Animator>();
        _enemy.Spawned += OnSpawned;
        _enemy.Hp.Damaged += OnDamaged;
        // The attack module is optional; without one this subscribes nothing, and the Attack
        // trigger is not set from here.
        _attackModule?.AttackInitiated += OnAttack;
        _ailmentReceiver.AilmentReceived += OnAilmentReceived;
        _ailmentReceiver.AilmentRemoved += OnAilmentRemoved;
    }

    /// <summary>
    /// Mirrors OnStarted pair by pair. A subscription added there has to be dropped here too, or
    /// the event's source would go on calling a destroyed component.
    /// </summary>
    protected override void OnDestroyed()
    {
        _enemy.Spawned -= OnSpawned;
        _enemy.Hp.Damaged -= OnDamaged;
        _attackModule?.AttackInitiated -= OnAttack;
        _ailmentReceiver.AilmentReceived -= OnAilmentReceived;
        _ailmentReceiver.AilmentRemoved -= OnAilmentRemoved;
    }

    private void OnSpawned() => _animator.SetTrigger("Spawn");

    /// <summary>
    /// Only the fact of a hit matters: the size and kind of the damage do not change the trigger.
    /// </summary>
    private void OnDamaged(Damage damage) => _animator.SetTrigger("Damage");

    private void OnAttack() => _animator.SetTrigger("Attack");

    private void OnAilmentReceived(AilmentEffect ailment) => ShowFrozen(ailment, true);

    // A later freeze keeps the enemy frozen.
    private void OnAilmentRemoved(AilmentEffect ailment) =>
        ShowFrozen(ailment, _ailmentReceiver.Has(AilmentType.Freeze, ailment));

    /// <summary>
    /// Other ailments leave the flag alone, so a burn that ends during a freeze does not thaw the
    /// enemy. If one of two freezes ends, the caller still finds the other and passes true, and the
    /// flag stays set.
    /// </summary>
    private void ShowFrozen(AilmentEffect ailment, bool frozen)
    {
        if (ailment is FreezeEffect)
            _animator.SetBool("Frozen", frozen);
    }
}
