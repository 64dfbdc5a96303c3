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

        // Dark stays dark under an overlay, so that a frozen face is still a face.
        float brightness = 0.1f + 1.2f * Vector3.Dot(tinted.AsVector3(), new Vector3(0.4f, 0.45f, 0.15f));
        return Vector4.Lerp(tinted, (Overlay * brightness) with { W = tinted.W }, Overlay.W);
    }
}
