namespace Kiln;

// Hands the body's state to the library before a step, and takes the outcome back after it.
public sealed partial class Body3D
{
    private const float Unmoved = 1e-3f;

    private Pose3D _pose;
    private Pose3D _beforeStep;
    private Pose3D _shown;

    /// <summary>Whether physics moves this body now.</summary>
    internal bool IsSimulated { get; private set; }

    /// <summary>The first body of the chain of joints that this one hangs in. Bodies with one root never collide.</summary>
    internal Body3D? JointRoot { get; set; }

    /// <summary>Where the library's body belongs, having taken over what code has done to the transform.</summary>
    internal Pose3D Synchronise()
    {
        if (!IsSimulated || WasMoved())
            _pose = _beforeStep = _shown = Pose3D.Of(Transform);
        return _pose;
    }

    internal void BeforeStep(float seconds)
    {
        if (Carrier.Native is not { } native)
            return;
        if (!IsSimulated)
        {
            native.Velocity = _moveTarget is { } target ? (target - _pose.Position) / seconds : Vector3.Zero;
            return;
        }

        _beforeStep = _pose;
        native.AffectedByGravity = UsesGravity;
        native.Damping = (MathF.Min(Drag * seconds, 1f), MathF.Min(AngularDrag * seconds, 1f));

        // The library's own forces act a step late; and setting an unchanged velocity would keep the body awake.
        var velocity = Velocity + _force * (seconds / _mass);
        var spin = AngularVelocity;
        if (_torque != Vector3.Zero)
            spin += Carrier.SpinFrom(_torque * seconds);
        if (velocity != (Vector3)native.Velocity || spin != (Vector3)native.AngularVelocity)
            (native.Velocity, native.AngularVelocity) = (velocity, spin);
        _force = _torque = Vector3.Zero;
    }

    internal void AfterStep()
    {
        (Velocity, AngularVelocity) = (Carrier.Native!.Velocity, Carrier.Native.AngularVelocity);
        _pose = Carrier.ReadPose();
        Interpolate(1f);
    }

    internal void FinishMove()
    {
        Transform.Position = _moveTarget!.Value;
        _moveTarget = null;
    }

    internal void Interpolate(float fraction)
    {
        _shown = Pose3D.Lerp(_beforeStep, _pose, fraction);
        (Transform.Position, Transform.Rotation) = (_shown.Position, _shown.Rotation);
    }

    private bool WasMoved() => !Pose3D.Of(Transform).IsNear(_shown, Unmoved);
}
