/// <summary>A gate that turns each ball into a fan of balls of its kind.</summary>
public sealed class BallMultiplier : ActionTrigger2D
{
    public const float BUFFER_DELAY = 1f;

    /// <summary>
    /// Balls that the gate ignores for now. Twins start at the position of the ball that entered,
    /// so without this list they would be multiplied again as they touch the gate.
    /// </summary>
    private readonly List<Ball> _resultingBallsBuffer = [];

    /// <summary>The balls that leave for each that enters, that one included.</summary>
    [Serialized, Range(1f)]
    private int _count = 2;

    /// <summary>
    /// The widest spread in degrees, split by integer division over the gaps between balls. With 90
    /// and 5 balls the step is 90 / 4 = 22 and the fan spans 88; a single ball gets a step of 0.
    /// </summary>
    [Serialized]
    private int _maxAngle = 90;

    /// <summary>
    /// Needs the Actionable looked up in OnStarted. Without one, an error is logged at each
    /// multiplication and the gate stays active.
    /// </summary>
    [Serialized]
    private bool _deactivateAfterFirstTime;

    [Serialized]
    private BumpAnimation? _bumpingItem;

    [Serialized]
    private ParticleSystem? _effect;

    /// <summary>
    /// Index 0 belongs to the ball that entered, the rest to its twins. Filled in OnStarted from
    /// _count, so CreateResultingBalls must run after that and with no larger count.
    /// </summary>
    private float[] _dirAngles = [];
    private Actionable? _actionable;

    public void CreateResultingBalls(Ball ball, int count)
    {
        var results = new List<Ball>(count);
        for (var i = 1; i < count; i++)
        {
            GetResultBallSpawnData(ball, i, out var position, out var velocity);
            if (LevelController.Instance.Pinball.CreateTemporaryBall(ball.CurrentData) is not { } twin)
                continue;
            twin.Throw(position, velocity);
            results.Add(twin);
        }
        // The entering ball turns last. The twins' directions are rotated from its velocity, and
        // overriding that sooner would swing the whole fan.
        GetResultBallSpawnData(ball, 0, out _, out var ownVelocity);
        ball.OverrideVelocity(ownVelocity);
        results.Add(ball);
        _resultingBallsBuffer.AddRange(results);
        // The routine gets this group's own list, so a later group does not shorten or prolong its
        // grace.
        StartRoutine(RemoveBallsBufferAfterDelay(results));
    }

    public void GetResultBallSpawnData(Ball ball, int i, out Vector3 position, out Vector3 velocity) =>
        (position, velocity) = (ball.Transform.Position, Rotations.AboutZ(_dirAngles[i]).Rotate(ball.Velocity));

    protected override void OnStarted()
    {
        _actionable = FindComponent<Actionable>();

        // The step is a whole number of degrees, so the fan is never wider than it may be.
        _dirAngles = MathExtension.GetDirectionAngles(_count, _count > 1 ? _maxAngle / (_count - 1) : 0);
    }

    protected override void ActionOnEnter(Collider2D other)
    {
        if (!other.TryGetComponent<Ball>(out var ball) || _resultingBallsBuffer.Contains(ball))
            return;
        CreateResultingBalls(ball, _count);
        if (_deactivateAfterFirstTime && _actionable is null)
            EngineLog.Error("Add a Actionable component to deactivate gate after first time");
        else if (_deactivateAfterFirstTime)
            _actionable?.Deactivate();
        _effect?.Play();
        _bumpingItem?.PlayBump();
    }

    protected override void ActionOnExit(Collider2D other) { }

    private IEnumerator RemoveBallsBufferAfterDelay(List<Ball> balls)
    {
        yield return WaitFor.Seconds(BUFFER_DELAY);
        foreach (var ball in balls)
            _resultingBallsBuffer.Remove(ball);
    }
}
