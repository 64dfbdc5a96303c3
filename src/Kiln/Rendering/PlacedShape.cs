namespace Kiln;

/// <summary>A mesh as it stands in the world, with all that decides its look worked out.</summary>
public readonly record struct PlacedShape(
    Mesh Mesh,
    Matrix4x4 LocalToWorld,
    Material Material,
    Vector4 Color,
    float Emission,
    float Ink,
    float Gloss
)
{
    /// <summary>The largest of its scales along the three axes.</summary>
    public float Scale { get; } =
        MathF.Sqrt(
            MathF.Max(
                LocalToWorld.X.AsVector3().LengthSquared(),
                MathF.Max(LocalToWorld.Y.AsVector3().LengthSquared(), LocalToWorld.Z.AsVector3().LengthSquared())
            )
        );

    /// <summary>A box along the world's axes that holds it.</summary>
    public Bounds Bounds { get; } = Mesh.Bounds.Transformed(LocalToWorld);
}
