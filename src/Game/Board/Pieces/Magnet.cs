/// <summary>Pulls balls toward its centre, and lets go of one that it has held for too long.</summary>
[Requires<CircleCollider2D>]
public sealed class Magnet : ActionTrigger2D
{
    public const float BLACK_LIST_DURATION = 1.5f;

    /// <summary>
    /// The balls being pulled. Enter adds them; exit or the release timer takes them out.
    /// </summary>
    private readonly List<Ball> _currentBalls = [];
    /// <summary>
    /// Balls let go by the timer. Enter refuses them for BLACK_LIST_DURATION, which gives them time
    /// to get away.
    /// </summary>
    private readonly List<Ball> _blackListedBall = [];

    /// <summary>The pull at the centre; it fades to nothing at the rim.</summary>
    [Serialized]
    private float _magnetForce = 100f;

    /// <summary>The trigger takes this radius too.</summary>
    [Serialized, Range(0.01f)]
    private float _radius = 5f;

    [Serialized]
    private float _releaseDelay = 5f;

    public void ApplyAttractiveForce(Ball ball, float dt)
    {
        var offset = ball.Position - Transform.Position.XY;
        // The pull falls with the square of the distance. With force 100 and radius 5, a ball 2.5
        // away gets 100 * (1 - 6.25 / 25) = 75, and one at 5 gets 0.
        var strength = _magnetForce * (1f - offset.LengthSquared() / (_radius * _radius));
        ball.AddVelocity((-offset.Normalized * strength * dt).WithZ(0f));
    }

    /// <summary>
    /// The sensor must match the radius in the force formula, or the pull would not reach zero
    /// where the contact ends.
    /// </summary>
    protected override void OnCreated() => GetComponent<CircleCollider2D>().Radius = _radius;

    protected override void OnDisabled()
    {
        _currentBalls.Clear();
        _blackListedBall.Clear();
    }

    protected override void OnPhysicsStep()
    {
        foreach (var ball in _currentBalls)
            ApplyAttractiveForce(ball, Time.FixedStep);
    }

    protected override void ActionOnEnter(Collider2D other)
    {
        // A second enter of a held ball must not pass, or it would be pulled twice per step and
        // start a second timer.
        if (
            !other.TryGetComponent<Ball>(out var ball)
            || _blackListedBall.Contains(ball)
            || _currentBalls.Contains(ball)
        )
            return;
        _currentBalls.Add(ball);
        StartRoutine(WaitAndReleaseBallIfStillThereAfterDelay(ball));
    }

    protected override void ActionOnExit(Collider2D other)
    {
        if (other.TryGetComponent<Ball>(out var ball))
            _currentBalls.Remove(ball);
    }

    private IEnumerator WaitAndReleaseBallIfStillThereAfterDelay(Ball ball)
    {
        yield return WaitFor.Seconds(_releaseDelay);
        // Remove returns false when the ball has already left, and then no ban follows.
        if (_currentBalls.Remove(ball))
            StartRoutine(AddToBlackList(ball));
    }

    private IEnumerator AddToBlackList(Ball ball)
    {
        _blackListedBall.Add(ball);
        yield return WaitFor.Seconds(BLACK_LIST_DURATION);
        _blackListedBall.Remove(ball);
    }
}
