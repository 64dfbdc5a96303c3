namespace Kiln;

/// <summary>A drawn shape, filled and flat. A picture on it is stretched over its bounds.</summary>
public sealed class Sheet : DrawnMesh
{
    public override bool IsSheet => true;

    protected internal override void Build(GeometryBuilder builder) => Edge(builder).Fill(0f, 0f, -Vector3.UnitZ);
}
