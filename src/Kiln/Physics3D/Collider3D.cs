using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kiln;

/// <summary>
/// A convex solid or trigger. It belongs to the nearest <see cref="Body3D"/> on its object or above it; without one it
/// stands wherever its transform is put.
/// </summary>
public abstract class Collider3D : Collider
{
    private const float SmallestScale = 0.02f;

    // A shrinking part gets a new shape now and then, not in every frame.
    private const float SameScale = 0.05f;
    private const float SamePlacement = 0.01f;

    private static readonly SphereShape Probe = new(0.001f);

    [Serialized]
    private Vector3 _center;

    private Carrier3D? _carrier;
    private RigidBodyShape? _shape;
    private RigidBodyShape? _carriedShape;
    private Vector3 _scale;

    /// <summary>Moves the shape within its object.</summary>
    public Vector3 Center => _center;

    /// <summary>The body that carries this collider, also while the collider is switched off.</summary>
    public Body3D? Body => _carrier is not null ? _carrier.Body : FindBody();

    internal override SceneObject? BodyObject => _carrier?.Body?.SceneObject;

    internal override bool IsDynamic => _carrier?.Body is { IsSimulated: true };

    /// <summary>Where the shape was on its body when it was last fitted.</summary>
    internal Pose3D Placement { get; private set; }

    internal Pose3D WorldPose => new(Transform.TransformPoint(_center), Transform.Rotation * ShapeRotation);

    /// <summary>The library's shape, at the object's scale and around the origin.</summary>
    internal RigidBodyShape Shape
    {
        get
        {
            var scale = Vector3.Max(Vector3.Abs(Transform.WorldScale), new Vector3(SmallestScale));
            if (_shape is null || Vector3.Distance(scale, _scale) > SameScale * scale.Length())
                (_shape, _scale) = (CreateShape(scale), scale);
            return _shape;
        }
    }

    private protected virtual Quaternion ShapeRotation => Quaternion.Identity;

    internal override void Notify(SceneBehaviour behaviour, ContactPair pair, ContactPhase phase)
    {
        var other = (Collider3D)pair.Other(this);
        if (pair.IsTrigger)
            behaviour.ReceiveContact(other, phase);
        else
            behaviour.ReceiveContact(new Collision3D(other, this, pair.Point, pair.NormalFor(this)), phase);
    }

    /// <summary>Follows the transform; true when the shape, or its place on the body, is no longer what it was.</summary>
    internal bool Refit(Pose3D carrier)
    {
        var placement = WorldPose.RelativeTo(carrier);
        if (Shape == _carriedShape && placement.IsNear(Placement, SamePlacement))
            return false;
        (_carriedShape, Placement) = (Shape, placement);
        return true;
    }

    internal bool MayTouch(Collider3D other) =>
        _carrier != other._carrier
        && PhysicsSettings.Current.LayersTouching(SceneObject.Layer).Contains(other.SceneObject.Layer)
        && (Body?.JointRoot is not { } root || !ReferenceEquals(root, other.Body?.JointRoot));

    internal bool Overlaps(Collider3D other)
    {
        var (own, others) = (WorldPose, other.WorldPose);
        return NarrowPhase.Overlap(Shape, other.Shape, own.Rotation, others.Rotation, own.Position, others.Position);
    }

    /// <summary>The point of the shape that is nearest to a place: the place itself when it lies inside.</summary>
    internal Vector3 NearestPoint(Vector3 to)
    {
        var pose = WorldPose;
        var apart = NarrowPhase.Distance(
            Shape,
            Probe,
            pose.Rotation,
            JQuaternion.Identity,
            pose.Position,
            to,
            out var point,
            out _,
            out _,
            out _
        );
        return apart ? point : to;
    }

    internal void LookForBody()
    {
        if (_carrier is not null && FindBody() != _carrier.Body)
            HangUnder(FindBody());
    }

    internal void HangUnder(Body3D? body)
    {
        Detach();
        _carrier = body?.Carrier ?? new Carrier3D(Transform, null);
        _carrier.Colliders.Add(this);
        _carrier.Discard();
        if (body is null)
            _carrier.SetActive(true);
        Triggers3D.Add(this);
    }

    protected override void OnEnabled() => HangUnder(FindBody());

    protected override void OnParentChanged() => LookForBody();

    protected override void OnDisabled() => Detach();

    private protected abstract RigidBodyShape CreateShape(Vector3 scale);

    private protected override void Invalidate() => _carrier?.Discard();

    private Body3D? FindBody() => FindComponentInParent<Body3D>(includeInactive: true);

    private void Detach()
    {
        if (_carrier is null)
            return;

        Contacts.Sever(this);
        Triggers3D.Remove(this);
        _carrier.Colliders.Remove(this);
        _carrier.Discard();
        if (_carrier.Body is null)
            _carrier.SetActive(false);
        _carrier = null;
    }
}
