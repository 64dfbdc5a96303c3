namespace Kiln;

/// <summary>Shows its material's picture on a square that always faces the camera: a glow, a halo, an icon.</summary>
public sealed class Billboard : ProceduralRenderer
{
    [field: Serialized]
    public float Radius { get; set; } = 0.5f;

    /// <summary>Multiplies the material's colour.</summary>
    [field: Serialized]
    public Color Color { get; set; } = Color.White;

    public override Bounds Bounds => new(Transform.Position, new Vector3(WorldRadius * 2f));

    private float WorldRadius => Radius * MathF.Abs(Transform.WorldScale.X);

    public override void Build(TriangleBuffer triangles, in CameraView view) =>
        triangles.Billboard(Transform.Position, view.Right * WorldRadius, view.Up * WorldRadius, Color);
}
