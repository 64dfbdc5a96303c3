/// <summary>An enemy on the board: a pool of hit points, fed by the hit zones on its children.</summary>
public sealed class Enemy : SceneBehaviour, IHaveHp, IDamageable, IDestroyable
{
    [Serialized]
    private EnemyType _enemyType;

    [Serialized, Required]
    private Body2D _rbody = null!;

    [Serialized, Range(1f)]
    private int _maxHp = 100;

    [field: Serialized]
    public StatPoolValue Hp { get; private set; } = new();

    [Serialized]
    private ParticleSystem? _spawnEffect;

    [Serialized]
    private float _deployDelay = 0.2f;

    private DamageableHitbox2D[] _damageableParts = [];
    private Routine? _deployment;

    public event Action? Spawned;

    public event Action? Deployed;

    /// <summary>Raised when the enemy is taken off the board with its death effects.</summary>
    public event Action? ReleasedWithContext;

    /// <summary>Raised when the enemy is taken off the board without them.</summary>
    public event Action? ReleasedNoContext;

    public EnemyType EnemyType => _enemyType;

    public bool IsDeployed { get; private set; }

    public bool IsInvicible => false;

    public bool IsPooled => false;

    public Vector3 Center => Transform.Position + _rbody.CenterOfMass.WithZ(0f);

    /// <summary>The hit points of this enemy on the run's current level.</summary>
    public int ScaledHp =>
        BalancingSettings.Instance.GetEnemyScaledHp(_maxHp, SaveMaster.GetSave<PlayerSave>().RunProgression.Last);

    public void PreprocessDamage(ref Damage damage) { }

    // An enemy is never pooled: going off the board, it is destroyed.
    public void DestroyWithContext()
    {
        Destroy(SceneObject);
        ReleasedWithContext?.Invoke();
    }

    public void ForceDestroy()
    {
        Destroy(SceneObject);
        ReleasedNoContext?.Invoke();
    }

    protected override void OnCreated()
    {
        Hp.MinReached += OnDeath;
        _damageableParts = GetComponentsInChildren<DamageableHitbox2D>(includeInactive: true);
        foreach (var part in _damageableParts)
            part.LinkTo(this, ScaledHp);
    }

    protected override void OnEnabled()
    {
        EnemyMaster.Add(this);
        Hp.SetMax(ScaledHp);
        Hp.SetToMax();
        Spawned?.Invoke();
        _spawnEffect?.Play();
        _deployment = this.Delay(_deployDelay, Deploy);
    }

    protected override void OnDisabled()
    {
        EnemyMaster.Remove(this);
        StopRoutine(_deployment);
        IsDeployed = false;
    }

    protected override void OnDestroyed() => Hp.MinReached -= OnDeath;

    private void Deploy()
    {
        // An enemy that springs up under a ball may be dead already.
        SwitchZones(Hp.Value > 0f);
        Deployed?.Invoke();
        IsDeployed = true;
    }

    private void OnDeath() => SwitchZones(false);

    private void SwitchZones(bool on)
    {
        foreach (var part in _damageableParts)
            part.SwitchCollider(on);
    }
}
