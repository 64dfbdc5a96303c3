using QuillonTools.Menus;

/// <summary>Converts screen and world positions to the world positions that a canvas's elements have.</summary>
public static class UIUtils
{
    public static Vector3 ScreenToCanvasPos(CanvasRenderMode renderMode, Vector2 screenPosition, float depth)
    {
        var point = new Vector3(screenPosition, depth);
        if (renderMode == CanvasRenderMode.ScreenSpaceOverlay)
            return point;

        var camera = UICamera.mainInstance ?? throw new InvalidOperationException("There is no main UI camera.");
        return camera.Cam.ScreenToWorldPoint(point);
    }

    public static Vector3 WorldToScreenPos(
        CanvasRenderMode renderMode,
        Camera camera,
        Vector3 worldPosition,
        float depth
    ) => ScreenToCanvasPos(renderMode, camera.WorldToScreenPoint(worldPosition).XY, depth);
}
