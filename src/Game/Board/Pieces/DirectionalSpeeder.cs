/// <summary>A speed lane: drives the balls inside the sensors on and below its object along a spline.</summary>
public sealed class DirectionalSpeeder : CustomLooper
{
    private readonly List<Ball> _currentBalls = [];

    [Serialized, Required]
    private Spline _spline = null!;

    [Serialized]
    private float _speed = 3f;

    private GenericTrigger2D[] _triggers = [];

    public void OnEnter(Collider2D other)
    {
        if (other.TryGetComponent<Ball>(out var ball) && !_currentBalls.Contains(ball))
            _currentBalls.Add(ball);
    }

    public void OnExit(Collider2D other)
    {
        if (other.TryGetComponent<Ball>(out var ball))
            _currentBalls.Remove(ball);
    }

    public void SpeedupBall(Ball ball)
    {
        var tangent = _spline.TangentAt(_spline.NearestParameterToWorld(ball.Position.WithZ(0f)));

        // The tangent is in the spline's own space; a lane that is turned or mirrored must drive the way it points.
        ball.OverrideVelocity(Vector3.TransformNormal(tangent, _spline.Transform.LocalToWorld).Normalized * _speed);
    }

    protected override void OnCreated()
    {
        _triggers = GetComponentsInChildren<GenericTrigger2D>();
        foreach (var trigger in _triggers)
        {
            trigger.EnterTriggered += OnEnter;
            trigger.ExitTriggered += OnExit;
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var trigger in _triggers)
        {
            trigger.EnterTriggered -= OnEnter;
            trigger.ExitTriggered -= OnExit;
        }
    }

    protected override void ExecuteUpdate(float dt)
    {
        foreach (var ball in _currentBalls)
            SpeedupBall(ball);
    }
}
