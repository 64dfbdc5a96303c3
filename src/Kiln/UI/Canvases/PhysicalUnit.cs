namespace Kiln;

/// <summary>The unit of a canvas of constant physical size.</summary>
public enum PhysicalUnit
{
    Centimeters,
    Millimeters,
    Inches,
    Points,
    Picas,
}
