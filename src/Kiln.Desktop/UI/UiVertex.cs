namespace Kiln.Desktop;

/// <summary>A corner of a UI quadrangle. Colours are premultiplied.</summary>
internal struct UiVertex
{
    public const int Attributes = 7;

    public Vector4 Position;

    /// <summary>The place in the texture or the box, then the place in the mask.</summary>
    public Vector4 Places;

    public Vector4 Color;

    /// <summary>
    /// A glyph's steepness, offset and hollowness; or a box's half width, half height, steepness and gloss.
    /// </summary>
    public Vector4 Shape;

    /// <summary>A box's radius, border, lip and shadow.</summary>
    public Vector4 Edges;

    public Vector4 BorderColor;
    public Vector4 ShadowColor;
}
