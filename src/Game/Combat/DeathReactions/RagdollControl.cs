/// <summary>Switches a model's limbs between following its animator and falling as jointed bodies.</summary>
public sealed class RagdollControl : SceneBehaviour
{
    /// <summary>
    /// Compared with a squared distance, so the reach it sets is 10 units.
    /// </summary>
    private const float ReachSquared = 100f;

    public Animator? anim;

    /// <summary>
    /// Each limb's rest pose relative to its own parent, recorded in OnStarted and written back in
    /// OnDisabled. Until the start has run it is empty, and disabling restores no pose.
    /// </summary>
    private readonly Dictionary<Body3D, PosRot> _originalLimbState = [];
    private Body3D[]? rBodies;
    private Collider3D?[]? colliders;

    public Body3D[] LimbBodies => rBodies ?? [];

    /// <summary>Parallel to <see cref="LimbBodies"/>; a limb may have none.</summary>
    public Collider3D?[] LimbColliders => colliders ?? [];

    /// <summary>
    /// Replaces both arrays together, because entry i of the colliders must belong to entry i of
    /// the bodies.
    /// </summary>
    public void FetchLimbs()
    {
        rBodies = GetComponentsInChildren<Body3D>();
        colliders = Array.ConvertAll(rBodies, body => body.FindComponent<Collider3D>());
    }

    /// <summary>
    /// Going limp stops the animator and hands the limbs to physics; going back does the reverse.
    /// The forceTrigger flag counts only while value is true: with value false the colliders become
    /// triggers either way.
    /// </summary>
    public void SetRagdollActive(bool value, bool forceTrigger)
    {
        // A caller may come before OnStarted has run, so the limbs are fetched on demand.
        if (rBodies is null || colliders is null)
            FetchLimbs();
        anim?.Enabled = !value;
        foreach (var collider in LimbColliders)
            collider?.IsTrigger = !value || forceTrigger;
        foreach (var body in LimbBodies)
        {
            body.IsKinematic = !value;
            body.UsesGravity = value;
        }
    }

    public void AddForce(Vector3 center, float force, float radius)
    {
        foreach (var body in LimbBodies)
            body.AddExplosionForce(force, center, radius);
    }

    /// <summary>Pushes the nearest limb, or the first when none is within reach.</summary>
    public void AddDirectionalForce(Vector3 center, Vector3 force)
    {
        // Null means there are no limbs at all, so past this check LimbBodies[0] exists. A nearest
        // limb 12 units off gives 144, not below 100, and the first limb takes the force instead.
        if (GetClosestLimbBody(center) is not { } nearest)
            return;
        (Vector3.DistanceSquared(nearest.Position, center) < ReachSquared ? nearest : LimbBodies[0]).AddForce(force);
    }

    public Body3D? GetClosestLimbBody(Vector3 position) =>
        LimbBodies.MinBy(body => Vector3.DistanceSquared(body.Position, position));

    public void EnableProjection(bool value)
    {
        foreach (var joint in GetComponentsInChildren<RagdollJoint>())
            joint.UsesProjection = value;
    }

    public void SetDrag(float drag)
    {
        foreach (var body in LimbBodies)
            body.Drag = drag;
    }

    protected override void OnStarted()
    {
        FetchLimbs();
        // Limbs are made kinematic before their poses are recorded, so that physics does not move
        // them away from the pose to be kept.
        SetRagdollActive(false, false);
        foreach (var body in LimbBodies)
            _originalLimbState[body] = new PosRot(body.Transform.LocalPosition, body.Transform.LocalRotation);
    }

    protected override void OnDisabled()
    {
        // Takes the limbs out of the simulation first, or physics could pull them off the poses
        // restored next.
        SetRagdollActive(false, false);
        foreach (var (body, pose) in _originalLimbState)
            (body.Transform.LocalPosition, body.Transform.LocalRotation) = pose;
    }

    public readonly record struct PosRot(Vector3 Position, Quaternion Rotation);
}
