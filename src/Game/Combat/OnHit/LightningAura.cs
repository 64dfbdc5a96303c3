/// <summary>Strikes anything damageable that its hit box touches with an arc of lightning.</summary>
public sealed class LightningAura : SceneBehaviour, IDamage
{
    private const int PrewarmCount = 5;

    [Serialized, Required]
    private Hitbox2D _hitbox = null!;

    [Serialized]
    private Damage _damage;

    [Serialized]
    private ParticleSystem? _auraEffect;

    [Serialized, Required]
    private ArcLightning _arcLightning = null!;

    [Serialized]
    private float _arcDuration = 1f;

    [Serialized]
    private Vector3 _offset = new(0f, 0f, -0.5f);

    /// <summary>No side, so no side's multiplier applies.</summary>
    public CombatOwnerInfo OwnerInfo => default;

    public Damage Damage => _damage;

    public void SetDamage(Damage damage) => _damage = damage;

    /// <summary>
    /// Fills the pool ahead of time, so the first strikes need not create their arcs in the middle
    /// of play.
    /// </summary>
    protected override void OnCreated() => _arcLightning.SceneObject.PopulatePool(PrewarmCount);

    /// <summary>
    /// Paired with OnDisabled, so a disabled aura strikes nothing.
    /// </summary>
    protected override void OnEnabled() => _hitbox.Hit += Strike;

    protected override void OnDisabled() => _hitbox.Hit -= Strike;

    private void Strike(Collider2D other)
    {
        // Anything that is not damageable, such as plain scenery, gets no damage, effect or arc.
        if (other.FindComponent<IDamageable>() is null)
            return;
        var position = other.Transform.Position.XY;
        // The hit is placed at the target's own position, and the last argument points from there
        // back to the aura without being normalized: an aura at (0, 0) and a target at (3, 4) give
        // (-3, -4).
        Battlefield.Damage(this, other, _damage, position, Transform.Position.XY - position);
        _auraEffect?.Play();

        // The damage is already dealt here, so a missing arc costs only the visual.
        if (_arcLightning.Get() is not { } arc)
            return;
        arc.AttachTo(Transform);
        arc.AttachFrom(other.Transform);
        arc.SetOffset(_offset);
        // Done at once, because an arc reused from the pool would otherwise show its old points
        // until its next frame update.
        arc.UpdatePositions();
        arc.SceneObject.ReleaseWithDelay(_arcDuration);
    }
}
