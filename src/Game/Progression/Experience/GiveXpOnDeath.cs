/// <summary>Shares an enemy's experience out among orbs that jump from its body.</summary>
public sealed class GiveXpOnDeath : DeathReaction
{
    public const float SPAWN_OFFSET = -0.5f;
    public const float RADIUS_VARIANCE = 0.5f;
    public const float DELAY_VARIANCE = 0.2f;

    private const float Y_OFFSET = -0.1f;
    private const float SPAWN_DROP = 0.6f;
    private const int POOL_SIZE = 20;

    [Serialized]
    private int _xpGain = 5;

    [Serialized]
    private XpOrb? _xpOrbPrefab;

    [Serialized]
    private int _orbCount = 3;

    [Serialized]
    private float _spawnRadius = 3f;

    [Serialized]
    private Curve? _curve;

    [Serialized]
    private float _jumpDuration = 1f;

    [Serialized]
    private float _collectDelay = 0.6f;

    private Tween? _jumpTween;

    protected override void OnCreated()
    {
        base.OnCreated();
        _xpOrbPrefab?.SceneObject.PopulatePool(POOL_SIZE);
    }

    protected override void OnDeath()
    {
        // This also keeps the division below from dividing by zero.
        if (_xpOrbPrefab is null || _orbCount <= 0)
            return;

        // Integer division loses the remainder, so the last orb takes what is left: 5 among 3 orbs
        // gives 1, 1 and 3.
        var share = _xpGain / _orbCount;
        for (var i = 0; i < _orbCount; i++)
            Drop(_xpOrbPrefab, i < _orbCount - 1 ? share : _xpGain - share * i);
    }

    private void Drop(XpOrb template, int value)
    {
        var body = Transform.Position;
        if (template.GetAt(body - Vector3.Up * SPAWN_DROP, Quaternion.Identity) is not { } orb)
            return;

        orb.XpValue = value;
        // Counted only once an orb exists, and taken off again by the same value when the orb
        // arrives at the bar.
        LevelController.Instance.XpNotYetConsumed += value;
        // With a spawn radius of 3 this lies between 1.5 and 3.
        var radius = Chance.Range((1f - RADIUS_VARIANCE) * _spawnRadius, _spawnRadius);
        // WithZ replaces the depth of the random offset, so orbs spread in X and Y but all land at
        // the same depth relative to the body.
        var landing = body + (Chance.InsideSphere * radius).WithZ(Y_OFFSET);
        // Collecting starts only when the jump ends.
        _jumpTween = orb.Transform.TweenPosition(landing, _jumpDuration).OnComplete(orb.Collect);
        if (_curve is not null)
            _jumpTween.WithEase(_curve);
    }
}
