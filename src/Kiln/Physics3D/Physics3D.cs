/*
 * Runs the fixed step of the 3D bodies and turns the library's arbiters into contacts. Step
 * simulates only when some body is simulated, then finishes the kinematic moves, and looks for
 * trigger contacts last. Within Simulate, carriers and joints are brought up to date before the
 * library steps, and joints, bodies and contacts read the outcome afterwards.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Kiln;

/// <summary>The 3D simulation. It rests, and its world is not even made, while every body is kinematic.</summary>
internal static class Physics3D
{
    /// <summary>Parents before their children, so that moving a parent does not drag a child off its pose.</summary>
    private static readonly List<Body3D> Simulated = [];

    private static World? _world;

    public static World World => _world ??= CreateWorld();

    public static List<Carrier3D> Carriers { get; } = [];

    public static List<RagdollJoint> Joints { get; } = [];

    /// <summary>The kinematic bodies that are to arrive somewhere in the next step.</summary>
    public static List<Body3D> MovingBodies { get; } = [];

    public static void SetSimulated(Body3D body, bool simulated)
    {
        Simulated.Remove(body);
        if (!simulated)
            return;
        // Inserting before the first descendant keeps the order, because the body's own ancestors
        // already stand ahead of that descendant. Adding an arm to [head, hand] gives [head, arm,
        // hand].
        var descendant = Simulated.FindIndex(other => other.Transform.IsChildOf(body.Transform));
        Simulated.Insert(descendant < 0 ? Simulated.Count : descendant, body);
    }

    public static void Step(float seconds)
    {
        if (Simulated.Count > 0)
            Simulate(seconds);
        foreach (var body in MovingBodies)
            body.FinishMove();
        MovingBodies.Clear();
        Triggers3D.FindContacts();
    }

    public static void Interpolate(float fraction)
    {
        // All bodies synchronise before the first one is interpolated, since moving a parent also
        // moves the transforms below it.
        foreach (var body in Simulated)
            body.Synchronise();
        foreach (var body in Simulated)
            body.Interpolate(fraction);
    }

    private static void Simulate(float seconds)
    {
        foreach (var carrier in Carriers)
        {
            carrier.Synchronise();
            carrier.Body?.BeforeStep(seconds);
        }
        // Joints compare native bodies, which the loop above may have made anew, so they must come
        // after it.
        foreach (var joint in Joints)
            joint.BeforeStep();

        using (PhysicsLibraries.Count())
            World.Step(seconds, multiThread: false);

        // Projection can shift a native body, so it goes before the bodies' own AfterStep.
        foreach (var joint in Joints)
            joint.AfterStep();
        foreach (var body in Simulated)
        {
            body.AfterStep();
            foreach (var arbiter in body.Carrier.Native!.Contacts)
                NoteContact(arbiter);
        }
    }

    private static void NoteContact(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;

        // The upper half of the mask keeps the points that the step solved and then saw part again: a bounce.
        var used = (data.UsageMask | (data.UsageMask >> 4)) & ContactData.MaskContactAll;
        // The zero check matters: without a set bit the switch below would fall through to
        // Contact3.
        if (
            used == 0
            || FindCollider(arbiter.Body1, data.Key) is not { } a
            || FindCollider(arbiter.Body2, data.Key) is not { } b
        )
            return;

        // Only the lowest used point is reported: a mask of 0b0100_0000 folds to 0b0100, which
        // picks Contact2.
        var contact = BitOperations.TrailingZeroCount(used) switch
        {
            0 => data.Contact0,
            1 => data.Contact1,
            2 => data.Contact2,
            _ => data.Contact3,
        };
        Contacts.Touch(a, b)?.Describe(b, arbiter.Body1.Position + contact.RelativePosition1, contact.Normal, default);
    }

    private static Collider3D? FindCollider(RigidBody body, ArbiterKey key)
    {
        foreach (var shape in body.Shapes)
        {
            // The key names the shapes of both bodies, so either id may be the one on this body.
            if (shape.ShapeId == key.Key1 || shape.ShapeId == key.Key2)
                return ((CarriedShape)shape).Collider;
        }
        return null;
    }

    /// <summary>
    /// Runs once, at the first use of World, and takes the gravity set at that moment.
    /// </summary>
    private static World CreateWorld() =>
        new()
        {
            Gravity = PhysicsSettings.Current.Gravity3D,
            SolveMode = Jitter2.SolveMode.Deterministic,
            BroadPhaseFilter = new PairFilter(),
        };

    private sealed class PairFilter : IBroadPhaseFilter
    {
        /// <summary>
        /// The casts rely on Carrier3D.Build, which adds its shapes as CarriedShape.
        /// </summary>
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
            ((CarriedShape)a).Collider.MayTouch(((CarriedShape)b).Collider);
    }
}
