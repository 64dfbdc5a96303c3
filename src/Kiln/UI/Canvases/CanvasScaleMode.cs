namespace Kiln;

/// <summary>How many pixels a unit of a screen canvas takes.</summary>
public enum CanvasScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
    ConstantPhysicalSize,
}
