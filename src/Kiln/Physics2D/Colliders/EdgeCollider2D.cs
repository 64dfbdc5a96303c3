using nkast.Aether.Physics2D.Collision.Shapes;

namespace Kiln;

/// <summary>A rail along an outline, solid from both sides and smooth where its sides join.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    [Serialized, Required]
    private Outline? _outline;

    /// <summary>Half the rail's thickness: the outline is its centre line.</summary>
    [Serialized]
    private float _radius;

    public Outline? Outline
    {
        get => _outline;
        set => Change(ref _outline, value);
    }

    private protected override IEnumerable<Shape> CreateShapes(Matrix3x2 placement)
    {
        if (_outline is not { Path: { Count: > 1 } path, Closed: var closed } || placement.GetDeterminant() == 0f)
            yield break;

        // Single edges that know their neighbours: the library's chain shapes share state between worlds.
        var points = path.Select(point => Vector2.Transform(point, placement).ToAether()).ToArray();
        var count = points.Length;
        for (var i = 0; i < (closed ? count : count - 1); i++)
        {
            yield return new EdgeShape(points[i], points[(i + 1) % count])
            {
                Radius = Shapes2D.ScaleRadius(_radius, placement),
                HasVertex0 = closed || i > 0,
                Vertex0 = points[(i + count - 1) % count],
                HasVertex3 = closed || i < count - 2,
                Vertex3 = points[(i + 2) % count],
            };
        }
    }
}
