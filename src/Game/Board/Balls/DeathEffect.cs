/// <summary>Leaves an effect behind when its object is destroyed with context.</summary>
[Requires<IDestroyable>]
public sealed class DeathEffect : SceneBehaviour
{
    private const int PrewarmCount = 5;

    [Serialized, Required]
    private ParticleSystem _deathEffect = null!;

    private IDestroyable _destroyable = null!;

    protected override void OnCreated()
    {
        // Fills the effect's pool with five copies up front, so that the first deaths need not
        // create them in the middle of play.
        _deathEffect.SceneObject.PopulatePool(PrewarmCount);
        _destroyable = GetComponent<IDestroyable>();
        _destroyable.ReleasedWithContext += OnDeath;
    }

    protected override void OnDestroyed() => _destroyable.ReleasedWithContext -= OnDeath;

    /// <summary>
    /// The effect plays as an object of its own at the place of death, and goes back by itself once
    /// it stops.
    /// </summary>
    private void OnDeath() => _deathEffect.GetAtAndReleaseWhenStop(Transform.Position)?.Play();
}
