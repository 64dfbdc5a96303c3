using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Kiln;

/// <summary>
/// A shape in the x-y plane. It belongs to the nearest <see cref="Body2D"/> on its object or above it; without one it
/// stands wherever its transform is put.
/// </summary>
public abstract class Collider2D : Collider
{
    private const float SamePlacement = 1e-3f;

    private readonly List<Fixture> _fixtures = [];

    [Serialized]
    private Vector2 _offset;

    private Body? _carrier;
    private Body2D? _body;
    private Matrix3x2 _placement;
    private int _seenVersion;
    private int _layer;
    private bool _stale;

    /// <summary>Moves the shape within its object.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set => Change(ref _offset, value);
    }

    /// <summary>The body that carries this collider, also while the collider is switched off.</summary>
    public Body2D? Body => _carrier is not null ? _body : FindBody();

    internal override SceneObject? BodyObject => _body?.SceneObject;

    internal override bool IsDynamic => _body is { IsKinematic: false };

    internal override void Notify(SceneBehaviour behaviour, ContactPair pair, ContactPhase phase)
    {
        var other = (Collider2D)pair.Other(this);
        if (pair.IsTrigger)
            behaviour.ReceiveContact(other, phase);
        else
            behaviour.ReceiveContact(
                new Collision2D(other, this, pair.Point.XY, pair.NormalFor(this).XY, pair.RelativeVelocityFor(this).XY),
                phase
            );
    }

    /// <summary>Follows a change of the transform, the layer or the shape.</summary>
    internal void Synchronise()
    {
        _stale |= _layer != SceneObject.Layer;
        if (_stale || Transform.Version != _seenVersion)
            Place();
    }

    internal void MovedWithBody() => _seenVersion = Transform.Version;

    /// <summary>Changes over to the body that the collider now hangs under.</summary>
    internal void LookForBody()
    {
        if (_carrier is not null && FindBody() != _body)
            HangUnder(FindBody());
    }

    protected override void OnEnabled() => HangUnder(FindBody());

    protected override void OnParentChanged() => LookForBody();

    protected override void OnDisabled() => Detach();

    /// <summary>The library's shapes for this collider; <paramref name="placement"/> leads from its own space to theirs.</summary>
    private protected abstract IEnumerable<Shape> CreateShapes(Matrix3x2 placement);

    /// <summary>Refits the only shape where that saves building it anew.</summary>
    private protected virtual bool TryRefit(Shape shape, Matrix3x2 placement) => false;

    private protected override void Invalidate() => _stale = true;

    private Body2D? FindBody() => FindComponentInParent<Body2D>(includeInactive: true);

    internal void HangUnder(Body2D? body)
    {
        Detach();
        _body = body;
        _carrier = body?.Native ?? Physics2D.World.CreateBody();
        (body?.Colliders ?? Physics2D.StandingColliders).Add(this);
        _stale = true;
        Place();
    }

    private void Detach()
    {
        if (_carrier is null)
            return;

        Contacts.Sever(this);
        RemoveFixtures(_carrier);
        (_body?.Colliders ?? Physics2D.StandingColliders).Remove(this);
        if (_body is null)
            Physics2D.World.Remove(_carrier);
        _body?.SpreadMass();
        _carrier = null;
    }

    private void Place()
    {
        var (carrier, toWorld) = (_carrier!, Transform.LocalToWorld);
        var pose = Pose2D.Of(_body?.Transform ?? Transform);
        var flat = new Matrix3x2(toWorld.M11, toWorld.M12, toWorld.M21, toWorld.M22, toWorld.M41, toWorld.M42);
        var placement = Matrix3x2.CreateTranslation(_offset) * flat * pose.WorldToLocal;
        _seenVersion = Transform.Version;

        if (_stale || Differs(placement - _placement))
        {
            if (_stale || _fixtures.Count != 1 || !TryRefit(_fixtures[0].Shape, placement))
                BuildFixtures(carrier, placement);
            _placement = placement;
            _body?.SpreadMass();
        }

        // Also for a body that has not moved: this is what makes the library look at the new shape.
        if (_body is null)
            carrier.SetTransform(pose.Position.ToAether(), pose.Angle);
        else
            carrier.SetTransform(carrier.Position, carrier.Rotation);
    }

    private static bool Differs(Matrix3x2 by) =>
        by.X.LengthSquared() + by.Y.LengthSquared() + by.Z.LengthSquared() > SamePlacement * SamePlacement;

    private void BuildFixtures(Body carrier, Matrix3x2 placement)
    {
        RemoveFixtures(carrier);
        (_layer, _stale) = (SceneObject.Layer, false);
        foreach (var shape in CreateShapes(placement))
        {
            shape.Density = IsTrigger ? 0f : 1f;
            var fixture = carrier.CreateFixture(shape);
            (fixture.Tag, fixture.IsSensor) = (this, IsTrigger);
            fixture.CollisionCategories = (Category)(1 << _layer);
            fixture.CollidesWith = (Category)PhysicsSettings.Current.LayersTouching(_layer).Bits;
            _fixtures.Add(fixture);
        }
    }

    private void RemoveFixtures(Body carrier)
    {
        foreach (var fixture in _fixtures)
        {
            carrier.Remove(fixture);
            // The library's spare tree nodes go on pointing at the fixture, which would keep a whole level in memory.
            fixture.Tag = null;
        }
        _fixtures.Clear();
    }
}
