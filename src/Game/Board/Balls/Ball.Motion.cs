// The ball's own say in its velocity, which it has before each physics step.
public partial class Ball
{
    [Serialized]
    private float _maxSpeed = 50f;

    private Vector3 _velocity;
    private Quaternion _orientation;
    private Vector3 _addedVelocity;
    private bool _overrideVelocityThisFrame;
    private Vector3 _overridingVelocity;
    private float _speedFactor = 1f;

    /// <summary>The velocity with which the last step began: inside a contact, the one before the bounce.</summary>
    public Vector3 Velocity => _velocity;

    /// <summary>The velocity that the ball had when it was last in play.</summary>
    public Vector3 LastNonZeroVelocity { get; private set; }

    public Vector2 Position => _rbody.Position;

    public float Rotation => _rbody.Rotation;

    public Vector2 Direction => _rbody.Velocity.Normalized;

    public Quaternion Orientation => _orientation;

    public void SetPosition(Vector2 position) => _rbody.Position = position;

    /// <summary>Turns the ball's up axis along a direction.</summary>
    public void SetRotation(Vector2 direction) => _rbody.Rotation = Maths.SignedAngle(Vector2.UnitY, direction);

    public void AddForce(Vector2 force) => _rbody.AddForce(force);

    /// <summary>Added once, in the next step. Of several calls before it, the last one counts.</summary>
    public void AddVelocity(Vector3 velocity) => _addedVelocity = velocity;

    /// <summary>The next step begins with this velocity, as far as the top speed allows.</summary>
    public void OverrideVelocity(Vector3 velocity) =>
        (_overrideVelocityThisFrame, _overridingVelocity) = (true, velocity);

    public void SetSpeedMultiplier(float factor) => _speedFactor = factor;

    public void Warp(Vector3 position, bool reactivatePhysic, bool keepVelocity)
    {
        SetInteractive(false);
        Transform.Position = position;
        FindComponent<TrailController>()?.Trail.Clear();
        if (!reactivatePhysic)
            return;
        if (keepVelocity)
            OverrideVelocity(LastNonZeroVelocity);
        SetInteractive(true);
    }

    /// <summary>Puts a ball that was made in the middle of a round into play.</summary>
    public void Throw(Vector3 position, Vector3 velocity)
    {
        SetInteractive(true);
        Transform.Position = position;
        OverrideVelocity(velocity);
    }

    protected override void OnPhysicsStep()
    {
        if (_rbody.IsKinematic)
            return;
        ComputeVelocity(ref _velocity, Time.FixedStep);
        ComputeRotation(ref _orientation, Time.FixedStep);
        if (_overrideVelocityThisFrame)
            _velocity = _overridingVelocity;
        _overrideVelocityThisFrame = false;
        LastNonZeroVelocity = _velocity = _velocity.ClampLength(_maxSpeed);
        _rbody.Velocity = _velocity.XY;
    }

    protected virtual void ComputeVelocity(ref Vector3 velocity, float dt)
    {
        velocity = (_rbody.Velocity * _speedFactor).WithZ(0f) + _addedVelocity;
        _addedVelocity = Vector3.Zero;
    }

    protected virtual void ComputeRotation(ref Quaternion orientation, float dt) { }
}
