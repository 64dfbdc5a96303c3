namespace Kiln;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over everything; its world positions are screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>Filling the view of its camera, or as an overlay while it has none.</summary>
    ScreenSpaceCamera,

    WorldSpace,
}
