using nkast.Aether.Physics2D.Dynamics;

namespace Kiln;

// Keeps the transform and the library's body in step, whichever of them moved.
public sealed partial class Body2D
{
    private const float Unmoved = 1e-4f;

    private Body? _native;
    private Pose2D _beforeStep;
    private Pose2D _shown;
    private int _seenVersion;

    internal Body Native => _native ?? CreateNative();

    /// <summary>The enabled colliders that this body carries.</summary>
    internal List<Collider2D> Colliders { get; } = [];

    internal bool IsRunning { get; private set; }

    private Pose2D NativePose => new(Native.Position.ToKiln(), Native.Rotation);

    private Pose2D Pose
    {
        get
        {
            FollowTransform();
            return NativePose;
        }
    }

    /// <summary>Takes over whatever code has done to the transforms of the body and its colliders.</summary>
    internal void Synchronise()
    {
        FollowTransform();
        foreach (var collider in Colliders)
            collider.Synchronise();
    }

    internal void BeforeStep(float seconds)
    {
        _beforeStep = NativePose;
        Native.IgnoreGravity = GravityScale != 1f;
        if (GravityScale is not (0f or 1f) && !_isKinematic)
            Velocity += Physics2D.Gravity * (GravityScale * seconds);
    }

    internal void AfterStep()
    {
        StopTurning();
        Show(NativePose);
    }

    internal void Interpolate(float fraction)
    {
        Synchronise();
        Show(Pose2D.Lerp(_beforeStep, NativePose, fraction));
    }

    /// <summary>Shares the mass out over the solid shapes, which gives the body its centre and its inertia.</summary>
    internal void SpreadMass()
    {
        if (_isKinematic)
            return;

        var (native, area) = (Native, 0f);
        var fixtures = native.FixtureList;
        for (var i = 0; i < fixtures.Count; i++)
            area += fixtures[i].IsSensor ? 0f : fixtures[i].Shape.MassData.Area;
        for (var i = 0; i < fixtures.Count; i++)
        {
            if (!fixtures[i].IsSensor && area > 0f)
                fixtures[i].Shape.Density = _mass / area;
        }
        native.ResetMassData();
        native.Mass = _mass;
    }

    private Body CreateNative()
    {
        _beforeStep = _shown = Pose2D.Of(Transform);
        _seenVersion = Transform.Version;
        _native = new Body
        {
            Enabled = false,
            BodyType = _isKinematic ? BodyType.Kinematic : BodyType.Dynamic,
            IsBullet = _isBullet,
            FixedRotation = _fixedRotation,
            LinearDamping = _drag,
            AngularDamping = _angularDrag,
        };
        Physics2D.World.Add(_native);
        Teleport(_shown);
        return _native;
    }

    private void SetRunning(bool running)
    {
        if (running == IsRunning)
            return;

        _beforeStep = Pose;
        Native.Enabled = IsRunning = running;
        if (running)
        {
            Physics2D.Bodies.Add(this);
            Teleport(_beforeStep);
            return;
        }

        Physics2D.Bodies.Remove(this);
        StopTurning();
        foreach (var collider in Colliders)
            Contacts.Sever(collider);
    }

    private void FollowTransform()
    {
        if (_native is null || Transform.Version == _seenVersion)
            return;

        // The transform shows a moment ago, so a change of depth or scale must not pull the body back there.
        var (now, pose) = (Pose2D.Of(Transform), NativePose);
        var moved = Vector2.DistanceSquared(now.Position, _shown.Position) > Unmoved * Unmoved;
        var turn = MathF.IEEERemainder(now.Angle - _shown.Angle, MathF.Tau);
        var turned = MathF.Abs(turn) > Unmoved;
        _seenVersion = Transform.Version;
        if (!moved && !turned)
            return;

        _shown = new(moved ? now.Position : _shown.Position, turned ? _shown.Angle + turn : _shown.Angle);
        Teleport(new(moved ? _shown.Position : pose.Position, turned ? _shown.Angle : pose.Angle));
    }

    private void JumpTo(Pose2D pose)
    {
        Synchronise();
        Teleport(pose);
        Show(pose);
    }

    private void Teleport(Pose2D pose)
    {
        // A destroyed body has left the world, and stays where it was.
        if (Native.World is not null)
            Native.SetTransform(pose.Position.ToAether(), pose.Angle);
        _beforeStep = pose;
    }

    /// <summary>Moves the transform. Only for a synchronised body: changes not yet taken over would go unnoticed.</summary>
    private void Show(Pose2D pose)
    {
        if (pose == _shown)
            return;

        var transform = Transform;
        if (pose.Position != _shown.Position)
            transform.Position = new Vector3(pose.Position, transform.Position.Z);
        if (pose.Angle != _shown.Angle)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pose.Angle - Pose2D.Of(transform).Angle);
            transform.Rotation = Quaternion.Normalize(turn * transform.Rotation);
        }
        _shown = pose;
        _seenVersion = transform.Version;
        foreach (var collider in Colliders)
            collider.MovedWithBody();
    }
}
