/// <summary>An enemy's mouth: swallows a ball, holds it for a moment, and takes the ball's damage as it digests it.</summary>
[Requires<Collider2D>]
public sealed partial class BallCatcher : ActionTrigger2D
{
    public const string CATCH_TRIGGER_NAME = "Swallow";
    public const string YUM_TEXT_VALUE = "YUM";

    private readonly Vector3 _textOffset = new(0f, 0f, -1.5f);

    [Serialized, Range(1f)]
    private int _maxSimultaneousBallCount = 1;

    [Serialized]
    private float _restDelay = 1f;

    [Serialized, Required]
    private Transform _caughtTarget = null!;

    [Serialized, Required]
    private Curve _catchEasingCurve = null!;

    [Serialized]
    private float _jumpInDuration;

    [Serialized]
    private float _afterCatchDelay = 1f;

    [Serialized, Required]
    private Enemy _enemy = null!;

    [Serialized]
    private Animator? _anim;

    [Serialized]
    private ParticleSystem? _catchEffect;

    [Serialized]
    private Color _swallowTextColor = Color.White;

    private Collider2D _collider = null!;
    private float _lastCatchTime;

    public event Action? BallCaught;

    public event Action? BallReleased;

    /// <summary>
    /// Both conditions have to hold: more than _restDelay seconds since the last Rest, and room
    /// among the held balls. OrientTowardNearestBall reads it too, so a change here also alters
    /// when the enemy turns toward a ball.
    /// </summary>
    public bool CanCatchBall =>
        Time.Now - _lastCatchTime > _restDelay && _caughtBalls.Count < _maxSimultaneousBallCount;

    /// <summary>Puts a held ball back into play, at rest.</summary>
    public void AfterRelease(Ball ball)
    {
        // The ball leaves the held ones before Rest restarts the pause, so its place is free again
        // once the pause is over.
        LetGo(ball);
        Rest();
        // The mouth may hold the ball at another depth, so it is put back at depth zero before it
        // can touch anything.
        ball.Transform.Position = ball.Transform.Position.WithZ(0f);
        ball.OverrideVelocity(Vector3.Zero);
        ball.SetInteractive(true);
        BallReleased?.Invoke();
    }

    protected override void OnCreated()
    {
        // Dates the last rest one full delay back, so the mouth is ready from the start: with a
        // delay of 1, a time of 0.02 gives 0.02 + 1 > 1.
        _lastCatchTime = -_restDelay;
        _collider = GetComponent<Collider2D>();
    }

    protected override void ActionOnEnter(Collider2D other)
    {
        // A dead enemy catches nothing, even if its mouth has rested and has room.
        if (!CanCatchBall || _enemy.Hp.Value <= 0f || !other.TryGetComponent<Ball>(out var ball))
            return;
        // Stays off while the ball is held; AfterRelease turns it on again for a ball that gets
        // out undigested.
        ball.SetInteractive(false);
        // Closes the mouth until the delayed call in Rest enables the collider again.
        _collider.Enabled = false;
        Hold(ball, Swallow(ball));
        if (_catchEffect is { IsPlaying: false })
            _catchEffect.Play();
        _anim?.SetTrigger(CATCH_TRIGGER_NAME);
    }

    protected override void ActionOnExit(Collider2D other) { }

    private IEnumerator Swallow(Ball ball)
    {
        // It is the ball's visible centre that lands in the mouth, wherever the mouth has moved to by then.
        var (start, offset) = (ball.Transform.Position, -ball.CenterOffset);
        // A duration of zero skips the loop, so the division by it never happens and the ball
        // lands at once.
        for (var elapsed = 0f; elapsed < _jumpInDuration; elapsed += Time.Delta)
        {
            // Clamped, so a curve that overshoots cannot carry the ball past the mouth or behind
            // its start.
            var progress = Maths.Clamp01(_catchEasingCurve.Evaluate(elapsed / _jumpInDuration));
            ball.Transform.Position = Vector3.Lerp(start, _caughtTarget.Position + offset, progress);
            yield return null;
        }
        // The loop ends short of the target: with a duration of 0.5 and frames of 0.2 the last
        // step is at 0.4, or 0.8 of the way. This line closes the gap.
        ball.Transform.Position = _caughtTarget.Position + offset;
        Arrive(ball);
        yield return WaitFor.Seconds(_afterCatchDelay);
        Digest(ball);
    }

    private void Arrive(Ball ball)
    {
        // Parented only on arrival, because the jump works in world positions; from here on the
        // ball moves with the mouth by itself.
        ball.Transform.SetParent(_caughtTarget, keepWorld: true);
        ball.Transform.LocalRotation = Quaternion.Identity;
        if (ball.FindComponent<IgnoreHierarchyScale>() is null)
            ball.SceneObject.AddComponent<IgnoreHierarchyScale>();
        BallCaught?.Invoke();
        _catchEffect?.Stop();
        Text3DPooler.Instance.CreateInstance(Transform.Position + _textOffset, YUM_TEXT_VALUE, 1f, _swallowTextColor);
    }

    private void Digest(Ball ball)
    {
        Rest();

        // Out of the mouth first: the hit may kill the enemy, which then drops whatever it still holds.
        LetGo(ball);
        // A ball without DamageOnHit does no harm but is still destroyed. The damager belongs to
        // the ball, so the hit has to come before the destruction.
        if (ball.FindComponent<DamageOnHit>() is { } damager)
            Battlefield.Damage(damager, _enemy, damager.Damage);
        ball.ForceDestroy();
    }

    private void Rest()
    {
        // Despite the field's name, this marks the end of a hold, by digestion or release, and not
        // the moment of the catch.
        _lastCatchTime = Time.Now;
        this.Delay(_restDelay, () => _collider.Enabled = true);
    }
}
