namespace Kiln;

/// <summary>
/// Fits scenery to a border of any shape, so that shapes and settings combine freely: it fills the floor, draws a rail
/// on every edge collider on and below the border's object, and clears away the props that would stand in the way.
/// </summary>
public sealed class Dressing : Component
{
    [Serialized, Required]
    private EdgeCollider2D _border = null!;

    /// <summary>Leads from the border's last point back to its first, to close the floor.</summary>
    [Serialized]
    private Vector2[] _mouth = [];

    [Serialized, Required]
    private MeshRenderer _floor = null!;

    /// <summary>The template that is laid along each edge.</summary>
    [Serialized, Required]
    private MeshRenderer _rail = null!;

    /// <summary>The template that fills an edge that is closed.</summary>
    [Serialized]
    private MeshRenderer? _island;

    /// <summary>Each of its children stays only if it is wholly outside the border.</summary>
    [Serialized]
    private Transform? _props;

    protected override void OnCreated()
    {
        Vector2[] area = [.. _border.Outline!.Path, .. _mouth];
        _floor.Follow(Outline.Through(area, closed: true));
        foreach (EdgeCollider2D edge in _border.GetComponentsInChildren<EdgeCollider2D>(includeInactive: true))
        {
            Lay(_rail, edge);
            if (edge.Outline!.Closed && _island is not null)
                Lay(_island, edge);
        }
        foreach (Transform prop in _props?.Children ?? [])
            if (Overlaps(prop, area))
                prop.SceneObject.SetActive(false);
    }

    // As a child, the look moves with its collider and goes when that does.
    private static void Lay(MeshRenderer template, EdgeCollider2D edge) =>
        Instantiate(template, edge.Transform).Follow(edge.Outline!);

    private static bool Overlaps(Transform prop, Vector2[] area)
    {
        Bounds bounds = prop.GetComponentsInChildren<MeshRenderer>()
            .Select(renderer => renderer.Bounds)
            .DefaultIfEmpty(new Bounds(prop.Position, Vector3.One))
            .Aggregate((all, one) => all.Including(one));

        // A prop is taken for the ellipse in its bounds, which this turns into the unit circle.
        Vector2[] around = Array.ConvertAll(area, point => (point - bounds.Center.XY) / bounds.Extents.XY);
        return Polygons.Contains(around, Vector2.Zero) || Polygons.Distance(around, Vector2.Zero) < 1f;
    }
}
