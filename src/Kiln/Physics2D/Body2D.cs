using nkast.Aether.Physics2D.Dynamics;

namespace Kiln;

/// <summary>
/// Moves its object in the x-y plane by 2D physics, and carries the colliders on it and below it. Contacts need a body
/// that is not kinematic on at least one side.
/// </summary>
public sealed partial class Body2D : Component
{
    [Serialized]
    private bool _isKinematic;

    [Serialized]
    private bool _simulated = true;

    [Serialized, Range(0.001f, 100000f)]
    private float _mass = 1f;

    [Serialized]
    private float _drag;

    [Serialized]
    private float _angularDrag = 0.05f;

    [Serialized]
    private bool _fixedRotation;

    /// <summary>For fast bodies: contacts with moving colliders are swept, like those with standing ones always are.</summary>
    [Serialized]
    private bool _isBullet;

    private bool _turning;

    [field: Serialized]
    public float GravityScale { get; set; } = 1f;

    /// <summary>A kinematic body keeps the velocity it is given: it pushes others, and nothing pushes it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            Configure();
        }
    }

    /// <summary>A body that is not simulated stands still, touches nothing and is found by no query.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            Configure();
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value;
            Configure();
        }
    }

    /// <summary>The true place, which the transform trails by less than a step. Setting it teleports the body.</summary>
    public Vector2 Position
    {
        get => Pose.Position;
        set => JumpTo(Pose with { Position = value });
    }

    /// <summary>Degrees counter-clockwise, not wrapped. Setting it teleports the body.</summary>
    public float Rotation
    {
        get => float.RadiansToDegrees(Pose.Angle);
        set
        {
            StopTurning();
            JumpTo(Pose with { Angle = float.DegreesToRadians(value) });
        }
    }

    public Vector2 Velocity
    {
        get => Native.LinearVelocity.ToKiln();
        set => Native.LinearVelocity = value.ToAether();
    }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => float.RadiansToDegrees(Native.AngularVelocity);
        set => Native.AngularVelocity = float.DegreesToRadians(value);
    }

    /// <summary>Relative to the body; a kinematic body has it at its origin.</summary>
    public Vector2 CenterOfMass => Native.LocalCenter.ToKiln();

    /// <summary>Pushes during the next step only: the velocity changes by force × step / mass.</summary>
    public void AddForce(Vector2 force) => Native.ApplyForce(force.ToAether());

    /// <summary>Turns to an angle in the course of the next step, throwing what lies in the way, and stops there.</summary>
    public void TurnTo(float degrees)
    {
        if (!IsRunning)
        {
            Rotation = degrees;
            return;
        }
        AngularVelocity = (degrees - Rotation) / Time.FixedStep;
        _turning = true;
    }

    protected override void OnCreated()
    {
        foreach (var collider in GetComponentsInChildren<Collider2D>())
            collider.LookForBody();
    }

    protected override void OnEnabled() => Configure();

    protected override void OnDisabled()
    {
        SetRunning(false);
        Native.ResetDynamics();
    }

    protected override void OnDestroyed()
    {
        while (Colliders.Count > 0)
            Colliders[^1].HangUnder(null);
        if (_native is { World: { } world })
            world.Remove(_native);
    }

    private void StopTurning()
    {
        if (_turning)
            Native.AngularVelocity = 0f;
        _turning = false;
    }

    private void Configure()
    {
        var native = Native;
        native.BodyType = _isKinematic ? BodyType.Kinematic : BodyType.Dynamic;

        // A sleeping body would report no lasting contacts, and would hang in the air when its support is moved.
        native.SleepingAllowed = _isKinematic;
        SpreadMass();
        SetRunning(_simulated && IsActiveAndEnabled);
    }
}
