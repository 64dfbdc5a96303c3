// How a flipper answers a ball's touch.
public sealed partial class Flipper : IValidated
{
    private const float SizeWithoutEnd = 5f;
    private const float OuterPartStart = 0.4f;
    private const float BounceDuration = 0.05f;

    /// <summary>Raised at every touch of a ball, with its place along the flipper: 0 at the pivot, 1 at the tip.</summary>
    public static Action<Flipper, Ball, float>? AnyBallCollision;

    /// <summary>The tip.</summary>
    [Serialized]
    private Transform? _end;

    [Serialized]
    private bool _useCameraShakeOnHitBall;

    [Serialized]
    private Shake? _camShake;

    [Serialized]
    private bool _useHapticOnHitBall;

    [Serialized]
    private ParticleSystem? _hitEffectPrefab;

    /// <summary>1 or less is no bounce.</summary>
    [Serialized]
    private float _bounceAmplitude = 1f;

    [Serialized]
    private Transform? _bounceTarget;

    private Tween? _bounceTween;

    public float Size { get; private set; }

    public Vector3 Tip => _end?.Position ?? Transform.Position + Transform.Right * Size;

    public IEnumerable<string> Validate()
    {
        if (_useCameraShakeOnHitBall && _camShake is null)
            yield return "'camShake' must be set";
        if (_bounceAmplitude > 1f && _bounceTarget is null)
            yield return "'bounceTarget' must be set";
    }

    /// <summary>
    /// Measured once at creation; later changes to the tip's distance do not reach the contact
    /// fractions.
    /// </summary>
    protected override void OnCreated() =>
        Size = _end is null ? SizeWithoutEnd : Vector3.Distance(Transform.Position, _end.Position);

    protected override void OnContactBegin(Collision2D collision)
    {
        // Walls and other bodies without a Ball stop here, before any feedback.
        if (collision.Body?.FindComponent<Ball>() is not { } ball)
            return;
        if (_useHapticOnHitBall)
            Haptics.PlayHaptic(HapticPreset.LightImpact);
        if (_useCameraShakeOnHitBall)
            _camShake?.Play();

        // Projects the touch onto the flipper's length, so its offset across the flipper drops
        // out. With a Size of 5, a touch 3 units along gives 0.6; one beyond the tip gives more
        // than 1.
        var distance = MathF.Abs(Vector2.Dot(Transform.Right.XY, collision.Point - Transform.Position.XY)) / Size;
        AnyBallCollision?.Invoke(this, ball, distance);
        // Touches near the pivot, up to 2 units along a Size of 5, have had the haptic, shake and
        // event by now, but get no effect or bounce.
        if (distance <= OuterPartStart)
            return;

        var effect = _hitEffectPrefab?.GetAtAndReleaseWhenStop(collision.Point.WithZ(0f));
        effect?.Transform.Rotation = Rotations.LookRotation(Vector3.Forward, -collision.Normal.WithZ(0f));
        // Two yoyo loops grow the target and bring it back. A new bounce waits for the running one
        // to end, since it would take the half-grown scale as its start and return to that.
        if (_bounceAmplitude > 1f && _bounceTween is not { IsActive: true })
            _bounceTween = _bounceTarget?.TweenScale(_bounceAmplitude, BounceDuration).WithLoops(2, LoopKind.Yoyo);
    }
}
