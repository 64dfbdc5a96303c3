/*
 * An overlay canvas takes the screen point as it is, while other render modes go through the main
 * UICamera.
 */
using QuillonTools.Menus;

/// <summary>Converts screen and world positions to the world positions that a canvas's elements have.</summary>
public static class UIUtils
{
    public static Vector3 ScreenToCanvasPos(CanvasRenderMode renderMode, Vector2 screenPosition, float depth)
    {
        var point = new Vector3(screenPosition, depth);
        if (renderMode == CanvasRenderMode.ScreenSpaceOverlay)
            return point;

        if (!UICamera.mainInstance.IsAlive())
        {
            EngineLog.Error("There is no main UI camera to place a point on a canvas.");
            // Zero is also a valid position, so callers can't tell this failure from a result;
            // only the log shows it.
            return Vector3.Zero;
        }
        return UICamera.mainInstance.Cam.ScreenToWorldPoint(point);
    }

    /// <summary>
    /// Keeps only X and Y of the projected point; the depth argument replaces its Z.
    /// </summary>
    public static Vector3 WorldToScreenPos(
        CanvasRenderMode renderMode,
        Camera camera,
        Vector3 worldPosition,
        float depth
    ) => ScreenToCanvasPos(renderMode, camera.WorldToScreenPoint(worldPosition).XY, depth);
}
