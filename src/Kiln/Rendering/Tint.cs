namespace Kiln;

/// <summary>What a renderer's material does to the many colours below it: a multiplier, an overlay and a flash.</summary>
public readonly record struct Tint(Vector4 Multiplier, Vector4 Overlay, float Emission)
{
    public static Tint None => new(Vector4.One, Vector4.Zero, 0f);

    public Tint And(Material material) =>
        new(
            Multiplier * material.Color.ToVector4(),
            material.Overlay.A > Overlay.W ? material.Overlay.ToVector4() : Overlay,
            MathF.Max(Emission, material.Emission)
        );

    public Vector4 Apply(Color color)
    {
        Vector4 tinted = color.ToVector4() * Multiplier;
        return Vector4.Lerp(tinted, Overlay with { W = tinted.W }, Overlay.W);
    }
}
