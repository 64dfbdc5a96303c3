/// <summary>Swells a transform and lets it back at each hit but the killing one.</summary>
public sealed class BumpOnDamaged : DamageReaction
{
    [Serialized, Required]
    private Transform _bumper = null!;

    [Serialized]
    private float _bumpFactor = 1.1f;

    [Serialized]
    private float _bumpDuration = 0.1f;

    [Serialized]
    private bool _resetOnTakingDamage;

    private Vector3 _defaultScale;
    private Tween? _tween;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Taken once at creation, before any bump, so a swollen scale is never mistaken for the
        // usual one.
        _defaultScale = _bumper.LocalScale;
    }

    protected override void OnEnabled() => _bumper.LocalScale = _defaultScale;

    protected override void TakeDamage(Damage damage)
    {
        // A hit during a running bump is ignored unless _resetOnTakingDamage is set, which starts
        // the bump over.
        if (Hp.Value <= 0f || (_tween is { IsActive: true } && !_resetOnTakingDamage))
            return;
        _tween?.Kill();
        // Starts from the usual scale, so restarted bumps do not add up. The two loops go out and
        // back, which makes 0.2 seconds for a duration of 0.1.
        _tween = _bumper
            .TweenScale(_defaultScale * _bumpFactor, _bumpDuration)
            .From(_defaultScale)
            .WithLoops(2, LoopKind.Yoyo);
    }
}
