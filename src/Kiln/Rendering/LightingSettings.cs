namespace Kiln;

/// <summary>One sun over the board, and the pen that outlines what it shines on.</summary>
public sealed class LightingSettings : DataAsset
{
    /// <summary>The way the light travels; it must go into the board.</summary>
    [field: Serialized]
    public Vector3 Direction { get; private set; } = new(0.42f, -0.26f, 0.87f);

    /// <summary>Multiplies the lit side of a shape.</summary>
    [field: Serialized]
    public Color Light { get; private set; } = Color.White;

    /// <summary>Multiplies the shaded side of a shape.</summary>
    [field: Serialized]
    public Color Shade { get; private set; } = new(0.77f, 0.69f, 0.82f, 1f);

    /// <summary>Multiplies the ground where a shadow falls.</summary>
    [field: Serialized]
    public Color Shadow { get; private set; } = new(0.59f, 0.68f, 0.72f, 1f);

    [field: Serialized]
    public Color Ink { get; private set; } = new(0.137f, 0.098f, 0.259f, 1f);

    /// <summary>The usual width of an outline, in world units.</summary>
    [field: Serialized]
    public float InkWidth { get; private set; } = 0.095f;

    /// <summary>The z of the plane that shadows fall on.</summary>
    [field: Serialized]
    public float Ground { get; private set; }

    /// <summary>Where on the ground the shadow of a point falls.</summary>
    public Vector3 ShadowOf(Vector3 point) => point + Direction * (MathF.Max(Ground - point.Z, 0f) / Direction.Z);
}
