/// <summary>Turns a part of an enemy toward the ball that came near last, while its mouth is ready.</summary>
public sealed class OrientTowardNearestBall : ActionTrigger2D
{
    private const float TurnBackDuration = 0.5f;

    [Serialized, Required]
    private Transform _rotator = null!;

    /// <summary>The share of the remaining turn that each frame makes.</summary>
    [Serialized]
    private float _lerping = 0.125f;

    [Serialized]
    private bool _invert;

    [Serialized, Required]
    private BallCatcher _ballCatcher = null!;

    [Serialized, Required]
    private ParticleSystem _effectOnFollow = null!;

    private Ball? _currentBall;
    /// <summary>
    /// Local, so that turning back stays right when the enemy itself has moved or turned in the
    /// meantime.
    /// </summary>
    private Quaternion _initialRotation;
    private Tween? _resetTween;
    private float _invertFactor;

    protected override void OnEnabled() =>
        (_invertFactor, _initialRotation) = (_invert ? -1f : 1f, _rotator.LocalRotation);

    protected override void OnFrame()
    {
        // Covers both no ball yet and a ball destroyed while it was followed, as a digested one
        // is.
        if (!_currentBall.IsAlive())
            return;
        // Points from the rotator to the ball, or straight away from it when inverted, and becomes
        // the up direction of the wanted rotation.
        var up = (_currentBall.Position - _rotator.Position.XY) * _invertFactor;
        var wanted = Rotations.LookRotation(Vector3.Forward, up.WithZ(0f));
        // With 0.125, a remaining turn of 80 degrees shrinks to 70 and then to 61.25, so the part
        // slows down as it closes in.
        _rotator.Rotation = Quaternion.Slerp(_rotator.Rotation, wanted, _lerping);
    }

    protected override void ActionOnEnter(Collider2D other)
    {
        // Readiness is tested only on entry; a ball already followed stays the target when the
        // mouth becomes busy.
        if (!other.TryGetComponent<Ball>(out var ball) || !_ballCatcher.CanCatchBall)
            return;
        _currentBall = ball;
        // A turn back that is still running would pull against the turn made in OnFrame.
        _resetTween?.Kill();
        _effectOnFollow.Play();
    }

    protected override void ActionOnExit(Collider2D other)
    {
        // When a newer ball has taken over, the older one may leave without ending the pursuit.
        if (!other.TryGetComponent<Ball>(out var ball) || ball != _currentBall)
            return;
        _resetTween = _rotator.TweenLocalRotation(_initialRotation, TurnBackDuration);
        _currentBall = null;
        if (_ballCatcher.CanCatchBall)
            _effectOnFollow.Stop();
    }
}
