using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Kiln;

/// <summary>
/// Hangs a limb on another body by a ball joint. Its limits count from the pose in which the limb goes limp, and the
/// limbs of one ragdoll pass through each other.
/// </summary>
[Requires<Body3D>]
public sealed class RagdollJoint : Component
{
    private const float ProjectionDistance = 0.1f;

    /// <summary>When left out, the nearest body above the limb; without one the limb is pinned to the world.</summary>
    [Serialized]
    private Body3D? _connectedBody;

    /// <summary>The pivot, in the limb's space.</summary>
    [Serialized]
    private Vector3 _anchor;

    /// <summary>The direction in which the limb points, in its own space.</summary>
    [Serialized]
    private Vector3 _axis = Vector3.UnitY;

    [Serialized, Range(0f, 179f)]
    private float _swingLimit = 40f;

    [Serialized, Range(0f, 179f)]
    private float _twistLimit = 20f;

    private readonly List<Constraint> _constraints = [];
    private Body3D _body = null!;
    private Body3D? _holder;
    private BallSocket? _socket;
    private (RigidBody? Limb, RigidBody? Holder) _joined;

    /// <summary>Puts the limb back on its pivot at once when a violent blow has pulled them apart.</summary>
    [field: Serialized]
    public bool UsesProjection { get; set; }

    /// <summary>Joins the library's bodies, again whenever one of them has been made anew.</summary>
    internal void BeforeStep()
    {
        var bodies = (Limb: _body.Carrier.Native, Holder: _holder?.Carrier.Native);
        if (bodies == _joined)
            return;

        Release();
        _joined = bodies;
        if (bodies.Limb is null || !_body.IsSimulated)
            return;

        var holder = bodies.Holder ?? Physics3D.World.NullBody;
        var axis = Transform.TransformDirection(_axis).Normalized;
        _socket = Join<BallSocket>(holder, bodies.Limb);
        _socket.Initialize(Transform.TransformPoint(_anchor));
        Join<ConeLimit>(holder, bodies.Limb).Initialize(axis, AngularLimit.FromDegree(0f, _swingLimit));
        Join<TwistAngle>(holder, bodies.Limb)
            .Initialize(axis, axis, AngularLimit.FromDegree(-_twistLimit, _twistLimit));

        if (_holder is not null)
            _body.JointRoot = _holder.JointRoot = FindRoot();
    }

    internal void AfterStep()
    {
        if (!UsesProjection || _socket is null)
            return;
        var gap = _socket.Anchor1 - _socket.Anchor2;
        if (gap.Length() > ProjectionDistance)
            _socket.Body2.Position += gap;
    }

    protected override void OnEnabled()
    {
        _body = GetComponent<Body3D>();
        _holder = _connectedBody ?? Transform.Parent?.FindComponentInParent<Body3D>(includeInactive: true);
        Physics3D.Joints.Add(this);
    }

    protected override void OnDisabled()
    {
        Physics3D.Joints.Remove(this);
        Release();
        _body.JointRoot = null;
    }

    private Body3D FindRoot()
    {
        // No chain is longer than the number of joints, unless it is a ring.
        var root = _body;
        for (
            var links = 0;
            links < Physics3D.Joints.Count && root.FindComponent<RagdollJoint>()?._holder is { } next;
            links++
        )
            root = next;
        return root;
    }

    private T Join<T>(RigidBody holder, RigidBody limb)
        where T : Constraint, new()
    {
        var constraint = Physics3D.World.CreateConstraint<T>(holder, limb);
        _constraints.Add(constraint);
        return constraint;
    }

    private void Release()
    {
        // The library has already dropped the constraints of a body that was removed.
        foreach (var constraint in _constraints)
        {
            if (constraint.IsValid)
                Physics3D.World.Remove(constraint);
        }
        _constraints.Clear();
        (_socket, _joined) = (null, default);
    }
}
