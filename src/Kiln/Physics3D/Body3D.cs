namespace Kiln;

/// <summary>Moves its object by 3D physics, and carries the colliders on it and below it.</summary>
public sealed partial class Body3D : Component
{
    [Serialized]
    private bool _isKinematic;

    [Serialized, Range(0.001f, 100000f)]
    private float _mass = 1f;

    private Vector3 _force;
    private Vector3 _torque;
    private Vector3? _moveTarget;
    private Carrier3D? _carrier;

    [field: Serialized]
    public bool UsesGravity { get; set; } = true;

    [field: Serialized]
    public float Drag { get; set; }

    [field: Serialized]
    public float AngularDrag { get; set; } = 0.05f;

    public Vector3 Velocity { get; set; }

    /// <summary>The axis of the spin, with the length of its radians a second.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>A kinematic body follows its transform, and forces do nothing to it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            Halt();
            Register(IsActiveAndEnabled);
        }
    }

    public float Mass => _mass;

    public Vector3 Position => IsSimulated && !WasMoved() ? _pose.Position : Transform.Position;

    /// <summary>The middle of the body's colliders, relative to the body and without its scale.</summary>
    public Vector3 CenterOfMass => Carrier.FindCenter();

    internal Carrier3D Carrier => _carrier ??= new Carrier3D(Transform, this);

    /// <summary>Pushes during the next step only: the velocity changes by force × step / mass.</summary>
    public void AddForce(Vector3 force) => _force += force;

    /// <summary>Twists about a world axis during the next step only.</summary>
    public void AddTorque(Vector3 torque) => _torque += torque;

    /// <summary>
    /// Pushes away from a centre during the next step, with a force that fades to nothing at the radius (0: never). It
    /// strikes the side that faces the centre, so the body also starts to tumble.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius)
    {
        var middle = Pose3D.Of(Transform).ToWorld(CenterOfMass);
        var struck = Carrier.NearestPoint(center) ?? middle;
        var fade = radius > 0f ? MathF.Max(1f - Vector3.Distance(struck, center) / radius, 0f) : 1f;
        var away =
            (struck - center).Normalized is var outward && outward != Vector3.Zero
                ? outward
                : (middle - center).Normalized;
        AddForce(away * (force * fade));
        AddTorque(Vector3.Cross(struck - middle, away * (force * fade)));
    }

    /// <summary>Goes to a place in the course of the next step, pushing aside what lies in the way.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!_isKinematic || !IsActiveAndEnabled)
        {
            Transform.Position = position;
            return;
        }
        if (_moveTarget is null)
            Physics3D.MovingBodies.Add(this);
        _moveTarget = position;
    }

    protected override void OnCreated()
    {
        foreach (var collider in GetComponentsInChildren<Collider3D>())
            collider.LookForBody();
    }

    protected override void OnEnabled() => Register(true);

    protected override void OnDisabled()
    {
        Halt();
        Register(false);
    }

    protected override void OnDestroyed()
    {
        while (Carrier.Colliders.Count > 0)
            Carrier.Colliders[^1].HangUnder(null);
    }

    private void Halt() => Velocity = AngularVelocity = _force = _torque = Vector3.Zero;

    private void Register(bool enabled)
    {
        IsSimulated = enabled && !_isKinematic;
        Physics3D.SetSimulated(this, IsSimulated);
        Carrier.Discard();
        Carrier.SetActive(enabled);
        _pose = _beforeStep = _shown = Pose3D.Of(Transform);
    }
}
