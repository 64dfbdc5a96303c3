namespace Kiln;

/// <summary>How light falls on a material.</summary>
public enum Shading
{
    /// <summary>A lit side, a shaded side and a highlight; casts a shadow. Pictures are not shown.</summary>
    Toon,

    /// <summary>The plain colour or picture, untouched by light.</summary>
    Flat,

    /// <summary>The plain colour or picture, under the shadows of what stands on it.</summary>
    Ground,
}
