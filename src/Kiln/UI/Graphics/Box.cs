namespace Kiln;

/// <summary>
/// A rounded panel, button face or bar in the image's colour, sharp at any size. A straight fill shortens the box and
/// keeps its round ends.
/// </summary>
public sealed class Box : Image
{
    /// <summary>At half the shorter side or more, the box is a pill or a disc.</summary>
    public float Radius = 24;

    /// <summary>The thickness of the outline, which lies inside the rectangle.</summary>
    public float Border;

    /// <summary>By default the colour of text outlines.</summary>
    public Color? BorderColor;

    /// <summary>The height of a darker edge along the bottom, inside the border, that makes the box look thick.</summary>
    public float Lip;

    /// <summary>How far a shadow drops below the box.</summary>
    public float Shadow;

    /// <summary>By default the border's colour, half transparent.</summary>
    public Color? ShadowColor;

    /// <summary>The opacity of a highlight across the top.</summary>
    [Range(0, 1)]
    public float Gloss;

    /// <summary>Multiplies the colour at the bottom edge, for a gradient.</summary>
    public Color Shade = Color.White;

    /// <summary>The width over which the box's edge fades, for glows and soft shadows.</summary>
    public float Blur;
}
