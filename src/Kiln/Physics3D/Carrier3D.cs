/*
 * Ties a body, or a lone collider, to its rigid body in the physics library and keeps the two in
 * step. Synchronise refits the solid colliders, discards the native body when one of them has
 * changed, builds another when needed and writes the pose to it. Build, ReadPose and Synchronise
 * share the centre and the last known pose, so ReadPose and SpinFrom may be called only while
 * Native exists.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kiln;

/// <summary>
/// The library's body for a <see cref="Body3D"/>, or for a collider that has none. It is made only when a step needs it,
/// and made anew when its shapes change.
/// </summary>
internal sealed class Carrier3D(Transform transform, Body3D? body)
{
    // The library wants a body's origin at its centre of mass, which is here, relative to the transform.
    private Vector3 _center;
    /// <summary>
    /// The pose last written to the native body or read from it; while it stays equal, Synchronise
    /// leaves the native body alone.
    /// </summary>
    private Pose3D _placed;
    private bool _active;

    public List<Collider3D> Colliders { get; } = [];

    public Body3D? Body => body;

    public RigidBody? Native { get; private set; }

    public void SetActive(bool active)
    {
        if (active == _active)
            return;
        _active = active;
        if (active)
            Physics3D.Carriers.Add(this);
        else
            Physics3D.Carriers.Remove(this);
    }

    public void Discard()
    {
        if (Native is not null)
            Physics3D.World.Remove(Native);
        Native = null;
    }

    public void Synchronise()
    {
        if (body is not { IsSimulated: true } && !HasSolidCollider())
            return;

        var shown = Pose3D.Of(transform);
        foreach (var collider in Colliders)
        {
            // Refit also records the placement that Build will read, so it runs for every solid
            // collider, even after an earlier one has discarded the body.
            if (!collider.IsTrigger && collider.Refit(shown))
                Discard();
        }

        var pose = body?.Synchronise() ?? shown;
        if (Native is not null && pose == _placed)
            return;
        // Build sets the centre that the next line uses, so the body has to be made first.
        Native ??= Build();
        (Native.Position, Native.Orientation) = (pose.ToWorld(_center), pose.Rotation);
        _placed = pose;
    }

    public Pose3D ReadPose()
    {
        Quaternion rotation = Native!.Orientation;
        // Undoes the shift by the centre: with a centre of (0, 1, 0), no rotation and a native
        // position of (0, 5, 0), the pose lies at (0, 4, 0).
        return _placed = new((Vector3)Native.Position - Vector3.Transform(_center, rotation), rotation);
    }

    /// <summary>The change of spin that an angular impulse makes.</summary>
    public Vector3 SpinFrom(Vector3 impulse) => JVector.Transform(impulse, Native!.Data.InverseInertiaWorld);

    public Vector3 FindCenter()
    {
        var (sum, pose) = (Vector3.Zero, Pose3D.Of(transform));
        foreach (var collider in Colliders)
            sum += collider.WorldPose.RelativeTo(pose).Position;
        // A plain average that counts triggers too and weighs no sizes; the Max turns an empty
        // list into zero instead of a division by zero.
        return sum / Math.Max(Colliders.Count, 1);
    }

    public Vector3? NearestPoint(Vector3 to)
    {
        Vector3? nearest = null;
        foreach (var collider in Colliders)
        {
            var point = collider.NearestPoint(to);
            // The first point is taken as it comes, and a tie keeps the earlier one; without
            // colliders the result stays null.
            if (nearest is not { } best || Vector3.DistanceSquared(point, to) < Vector3.DistanceSquared(best, to))
                nearest = point;
        }
        return nearest;
    }

    private bool HasSolidCollider() => Colliders.Exists(static collider => !collider.IsTrigger);

    private RigidBody Build()
    {
        var native = Physics3D.World.CreateRigidBody();
        native.Tag = this;
        _center = FindCenter();
        foreach (var collider in Colliders)
        {
            if (collider.IsTrigger)
                continue;
            // Preserve leaves the mass alone as shapes are added, since it is set below. Friction
            // and restitution belong to the whole body, so the last solid collider decides them.
            native.AddShape(new CarriedShape(collider, _center), MassInertiaUpdateMode.Preserve);
            (native.Friction, native.Restitution) = (collider.Friction, Math.Clamp(collider.Restitution, 0f, 1f));
        }

        if (body is { IsSimulated: true })
            native.SetMassInertia(body.Mass);
        else
            native.MotionType = body is null ? MotionType.Static : MotionType.Kinematic;
        return native;
    }
}
