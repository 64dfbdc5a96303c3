/// <summary>The launcher: throws balls from the avatar to random points of the zones on and below its object.</summary>
public sealed class BallDispatcher : SceneBehaviour, IValidated
{
    /// <summary>Acts for one physics step.</summary>
    [Serialized]
    private float _force = 300f;

    /// <summary>
    /// In units per second. It divides the distance in Launch, so the lower bound keeps it above
    /// zero.
    /// </summary>
    [Serialized, Range(0.01f)]
    private float _ballDistributionSpeed = 20f;

    [Serialized]
    private float _ballDistributionJumpHeight = 2f;

    [Serialized]
    private AudioData? _launchSound;

    /// <summary>
    /// Gathered once in OnCreated. GetDispatchPositions indexes into it and needs at least one
    /// zone, which is what Validate asks for.
    /// </summary>
    private Zone2D[] _zones = [];

    /// <summary>Calls <paramref name="atEnd"/> when the longest jump is over.</summary>
    public void DistributeBallPool(Vector3 startPosition, Ball[] balls, Action? atEnd)
    {
        var targets = GetDispatchPositions(balls.Length);
        var longest = 0f;
        // The balls start together and the longest flight sets the delay. Distances of 10 and 30
        // at speed 20 take 0.5 s and 1.5 s, so atEnd comes after 1.5 s; with no jumping ball it is
        // 0.
        for (var i = 0; i < balls.Length; i++)
            longest = MathF.Max(longest, Launch(balls[i], startPosition, targets[i]));
        if (_launchSound is not null)
            AudioManager.Play(_launchSound);
        this.Delay(longest, atEnd);
    }

    public void Dispatch(Ball ball, Vector2 direction)
    {
        // The round start turned interactivity off; it comes back here, before the push.
        ball.SetInteractive(true);
        ball.AddForce(direction * _force);
    }

    public Vector3[] GetDispatchPositions(int count)
    {
        var positions = new Vector3[count];
        // Zones are drawn with no regard to their size, and the same one may be drawn several
        // times.
        for (var i = 0; i < count; i++)
            positions[i] = _zones[Chance.Range(0, _zones.Length)].GetRandomPosition();
        return positions;
    }

    public IEnumerable<string> Validate() =>
        GetComponentsInChildren<Zone2D>(includeInactive: true).Length == 0 ? ["a launcher needs a Zone2D"] : [];

    protected override void OnCreated() => _zones = GetComponentsInChildren<Zone2D>();

    /// <summary>Returns the seconds until the ball lands.</summary>
    private float Launch(Ball ball, Vector3 start, Vector3 target)
    {
        // Normalised in 3D and then cut to XY, so a difference in depth weakens the push: an
        // offset of (3, 0, 4) gives (0.6, 0), 60% of the force.
        var direction = (target - start).Normalized.XY;
        var duration = 0f;
        if (ball.FindComponent<JumpAnimation>() is { } jump)
        {
            duration = Vector3.Distance(start, target) / _ballDistributionSpeed;
            ball.Transform.Position = start;
            jump.KinematicJump(duration, _ballDistributionJumpHeight, target, () => Land(ball, direction));
        }
        else
        {
            // Without a JumpAnimation the ball goes straight to its target and into play, and adds
            // nothing to the wait.
            ball.SetPosition(target.XY);
            Dispatch(ball, direction);
        }
        // A ball can be shrunk to zero as it is lost and is hidden at the start of a round, so
        // both are undone here.
        ball.FindComponent<ScaleAnimation>()?.PlayResetScale();
        ball.Show(true);
        return duration;
    }

    /// <summary>
    /// Called back by the jump. A jumping ball enters play here rather than in Launch, or it would
    /// be pushed in mid-flight.
    /// </summary>
    private void Land(Ball ball, Vector2 direction)
    {
        Dispatch(ball, direction);
        ImpactFxPooler.Instance.CreateInstance(ball.Transform.Position, Vector3.Up);
        DustFxPooler.Instance.CreateInstance(ball.Transform.Position, Vector3.Up);
    }
}
