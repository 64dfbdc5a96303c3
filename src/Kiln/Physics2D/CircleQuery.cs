/*
 * Searches the world by the circle's bounding square, then tests each fixture reported against the
 * circle itself. Run puts its arguments into fields that the callback Consider reads and fills, so
 * one query must not start inside another.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Kiln;

/// <summary>Finds the colliders that overlap a circle, without allocating.</summary>
internal sealed class CircleQuery
{
    private readonly CircleShape _circle = new(1f, 0f);
    private readonly QueryReportFixtureDelegate _consider;
    private Collider2D[] _results = [];
    private int _found;
    private int _layerMask;

    public CircleQuery() => _consider = Consider;

    public int Run(World world, Vector2 centre, float radius, Collider2D[] results, int layerMask)
    {
        (_circle.Position, _circle.Radius) = (centre.ToAether(), radius);
        (_results, _found, _layerMask) = (results, 0, layerMask);
        // With an empty array, the first hit would be written out of range.
        if (results.Length > 0)
            world.QueryAABB(_consider, new AABB(centre.ToAether(), radius * 2f, radius * 2f));
        return _found;
    }

    private bool Consider(Fixture fixture)
    {
        var collider = (Collider2D)fixture.Tag;
        // A collider can own several fixtures, so one already among the first _found results is
        // passed over.
        if (((int)fixture.CollisionCategories & _layerMask) == 0 || Array.IndexOf(_results, collider, 0, _found) >= 0)
            return true;

        var (origin, placement) = (AetherTransform.Identity, fixture.Body.GetTransform());
        if (Collision.TestOverlap(_circle, 0, fixture.Shape, 0, ref origin, ref placement))
            _results[_found++] = collider;
        // False ends the search once the array is full.
        return _found < _results.Length;
    }
}
