namespace Kiln;

/// <summary>The forms that particles start from.</summary>
public enum EmitterKind
{
    /// <summary>A disc, or a fan of it, in the x-y plane; particles fly outwards.</summary>
    Circle,

    /// <summary>A ball; particles fly outwards.</summary>
    Sphere,

    /// <summary>A disc across the direction; particles fly along the direction, spreading.</summary>
    Cone,

    /// <summary>A box as large as the shape's scale; particles fly along the direction, spreading.</summary>
    Box,
}
