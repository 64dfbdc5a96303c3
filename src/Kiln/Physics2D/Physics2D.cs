using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Kiln;

/// <summary>The 2D simulation in the x-y plane.</summary>
public static class Physics2D
{
    private static readonly CircleQuery Query = new();
    private static World? _world;

    public static Vector2 Gravity
    {
        get => World.Gravity.ToKiln();
        set => World.Gravity = value.ToAether();
    }

    internal static World World => _world ??= CreateWorld();

    /// <summary>The bodies that are simulated now.</summary>
    internal static List<Body2D> Bodies { get; } = [];

    /// <summary>The enabled colliders that no body carries.</summary>
    internal static List<Collider2D> StandingColliders { get; } = [];

    /// <summary>
    /// Finds the colliders, triggers included, that overlap a circle on the layers whose bits are set. Returns how many
    /// it wrote to <paramref name="results"/>, each once; those that do not fit are left out.
    /// </summary>
    public static int OverlapCircle(Vector2 centre, float radius, Collider2D[] results, int layerMask = ~0)
    {
        Synchronise();
        return Query.Run(World, centre, radius, results, layerMask);
    }

    internal static void Step(float seconds)
    {
        if (_world is null)
            return;

        Synchronise();
        foreach (var body in Bodies)
            body.BeforeStep(seconds);
        using (PhysicsLibraries.Count())
            _world.Step(seconds);
        foreach (var body in Bodies)
            body.AfterStep();

        // The library has no callback for a trigger that is still touched.
        var head = _world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (contact.IsTouching && (contact.FixtureA.IsSensor || contact.FixtureB.IsSensor))
                Contacts.Touch((Collider2D)contact.FixtureA.Tag, (Collider2D)contact.FixtureB.Tag);
        }
    }

    internal static void Interpolate(float fraction)
    {
        foreach (var body in Bodies)
            body.Interpolate(fraction);
    }

    private static void Synchronise()
    {
        foreach (var collider in StandingColliders)
            collider.Synchronise();
        foreach (var body in Bodies)
            body.Synchronise();
    }

    private static World CreateWorld()
    {
        var world = new World(PhysicsSettings.Current.Gravity.ToAether());
        world.ContactManager.PreSolve = BeforeSolving;
        return world;
    }

    /// <summary>Runs for every pair of solid shapes that touches, also for a bounce that is over within the step.</summary>
    private static void BeforeSolving(Contact contact, ref Manifold previous)
    {
        // The library also calls for shapes that are merely near each other.
        if (!contact.IsTouching)
            return;

        var (a, b) = ((Collider2D)contact.FixtureA.Tag, (Collider2D)contact.FixtureB.Tag);
        contact.GetWorldManifold(out var fromAToB, out var points);
        var point = contact.Manifold.PointCount > 1 ? (points[0] + points[1]) * 0.5f : points[0];
        var normal = -fromAToB.ToKiln();
        var velocity = (
            contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(point)
            - contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(point)
        ).ToKiln();

        contact.Friction = MathF.Sqrt(a.Friction * b.Friction);
        contact.Restitution = PhysicsSettings.Current.Bounces(Vector2.Dot(velocity, normal), velocity.Length())
            ? MathF.Max(a.Restitution, b.Restitution)
            : 0f;
        Contacts.Touch(a, b)?.Describe(a, new(point.X, point.Y, 0f), new(normal, 0f), new(velocity, 0f));
    }
}
