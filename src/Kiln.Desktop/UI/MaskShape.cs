namespace Kiln.Desktop;

/// <summary>A mask as the shaders take it, in its own space measured from its middle. The default masks nothing.</summary>
/// <param name="Shape">Half the width and height, the radius, and pixels for each unit (negative for a hole).</param>
/// <param name="Limits">The left, bottom, right and top that the masks around this one leave.</param>
/// <param name="Picture">The texture whose opacity gives the shape, or 0.</param>
internal readonly record struct MaskShape(Vector4 Shape, Vector4 Limits, uint Picture)
{
    public bool Exists => Shape.W != 0;
}
