/// <summary>One end of a <see cref="Portal"/>: swallows a ball, and sends it out of the other end at its old velocity.</summary>
[Requires<GenericTrigger2D>]
public sealed class PortalGate : SceneBehaviour
{
    public const float BUMP_SCALE_IN = 0.9f;
    public const float BUMP_SCALE_OUT = 1.1f;
    public const float DELAY = 0.6f;

    private const float ShrinkDuration = 0.2f;
    private const float RiseDuration = 0.2f;
    private const float RegrowDuration = 0.8f;

    /// <summary>
    /// Exit places the ball at this offset from the far gate, and the tween back to the gate's
    /// position makes the rise.
    /// </summary>
    private readonly Vector3 _insidePortalOffset = new(0f, 0f, 2f);

    /// <summary>
    /// In units per second: a ball that touches 2 units from the centre takes 2 / 10 = 0.2 s to be
    /// drawn in. The lower bound keeps the divisor above zero.
    /// </summary>
    [Serialized, Range(0.01f)]
    private float _absorbingSpeed = 10f;

    [Serialized]
    private float _outDelay = 0.05f;

    [Serialized]
    private ParticleSystem? _inEffect;

    [Serialized]
    private ParticleSystem? _outEffect;

    [Serialized]
    private float _bumpDuration = 0.1f;

    [Serialized]
    private AudioData? _inSound;

    [Serialized]
    private AudioData? _outSound;

    /// <summary>
    /// Set together with _portal by Portal.OnStarted through RegisterOtherGate; EnterGate relies on
    /// both.
    /// </summary>
    private PortalGate _otherGate = null!;
    private Portal _portal = null!;
    private Tween? bump;

    public Vector3 Position => Transform.Position;

    public void RegisterOtherGate(Portal portal, PortalGate otherGate) => (_portal, _otherGate) = (portal, otherGate);

    public void EnterGate(Collider2D other)
    {
        if (!other.TryGetComponent<Ball>(out var ball) || _portal.JustEnteredGateBalls.Contains(ball))
            return;
        // The list belongs to the portal, so this entry also makes the far gate ignore the ball
        // when it arrives.
        _portal.JustEnteredGateBalls.Add(ball);
        StartRoutine(_portal.RemoveBallFromList(ball, DELAY));
        WarpBall(ball, this, _otherGate);
    }

    public void WarpBall(Ball ball, PortalGate fromGate, PortalGate toGate)
    {
        var distance = Vector3.Distance(ball.Transform.Position, fromGate.Position);
        // An older movement tween would fight the new one over the ball's position, so it goes
        // first. The ball then stays non-interactive until the trip ends, and the completed tween
        // hands over to Exit on the ball's own routine.
        ball.CurrentMovementTween?.Kill();
        InFeedback(ball);
        ball.SetInteractive(false);
        ball.CurrentMovementTween = ball
            .Transform.TweenPosition(fromGate.Position, distance / _absorbingSpeed)
            .WithEase(Ease.OutCubic)
            .OnComplete(() => ball.StartRoutine(Exit(ball, toGate)));
        ball.FindComponent<ScaleAnimation>()?.PlayScale(0f, ShrinkDuration, Ease.InCubic);
    }

    public void InFeedback(Ball ball) => Feedback(BUMP_SCALE_IN, _inEffect, _inSound);

    public void OutFeedback(Ball ball) => Feedback(BUMP_SCALE_OUT, _outEffect, _outSound);

    protected override void OnStarted() => GetComponent<GenericTrigger2D>().EnterTriggered += EnterGate;

    /// <summary>
    /// Runs in the entry gate's instance, so the exit feedback has to be called on the gate passed
    /// in.
    /// </summary>
    private IEnumerator Exit(Ball ball, PortalGate gate)
    {
        yield return WaitFor.Seconds(_outDelay);
        // The rise is a tween, so this warp leaves physics off; the one at its end turns physics
        // on and asks to keep the velocity.
        ball.Warp(gate.Position + _insidePortalOffset, reactivatePhysic: false, keepVelocity: false);
        ball.CurrentMovementTween = ball
            .Transform.TweenPosition(gate.Position, RiseDuration)
            .WithEase(Ease.OutCubic)
            .OnComplete(() =>
            {
                ball.Warp(gate.Position, reactivatePhysic: true, keepVelocity: true);
                gate.OutFeedback(ball);

                // A pause on the way can outlast the entry's grace, and the ball would fall straight back in.
                if (_portal.JustEnteredGateBalls.Contains(ball))
                    return;
                // Reached when the trip outlasted DELAY. Drawn in over 2 units at speed 10, a ball
                // needs 0.2 + 0.05 + 0.2 = 0.45 s and is still listed; over 5 units it needs 0.75
                // s and is listed anew.
                _portal.JustEnteredGateBalls.Add(ball);
                StartRoutine(_portal.RemoveBallFromList(ball, RiseDuration));
            });
        // Starts alongside the rise but lasts longer, so the ball is already back in play while it
        // is still growing.
        ball.FindComponent<ScaleAnimation>()?.PlayScale(1f, RegrowDuration, Ease.OutElastic, from: 0f);
    }

    private void Feedback(float scale, ParticleSystem? effect, AudioData? sound)
    {
        // Finishes a bump still under way, so that the new one does not start from a half-changed
        // scale. Two yoyo loops go out and back, 0.2 s in all by default.
        bump?.Complete();
        bump = Transform.TweenScale(scale, _bumpDuration).WithLoops(2, LoopKind.Yoyo);
        effect?.Play();
        if (sound is not null)
            AudioManager.Play(sound);
    }
}
