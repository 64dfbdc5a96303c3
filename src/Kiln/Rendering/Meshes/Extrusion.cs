namespace Kiln;

/// <summary>A drawn shape given depth, from z 0 towards the viewer, with a rounded front edge.</summary>
public sealed class Extrusion : DrawnMesh
{
    [Serialized]
    private float _depth = 0.3f;

    [Serialized]
    private float _bevel = 0.05f;

    protected internal override void Build(GeometryBuilder builder) =>
        Edge(builder, leastRound: _bevel * 1.5f).Extrude(_depth, MathF.Min(_bevel, _depth), 0f);
}
