using Menus;

/// <summary>
/// Keeps floating texts readable: a new one that would cover one already showing moves up the screen until it is
/// clear, and none rises under the bar at the top of the heads-up display.
/// </summary>
internal static class PopupPlacement
{
    /// <summary>Room left between two texts and between a text and the bar, in pixels.</summary>
    private const float Gap = 4f;

    public static void Settle(Text3DPopup popup)
    {
        if (Camera.Main is not { } camera)
            return;
        Stack(popup, camera, upwards: true);
        if (BarBottom() is not { } bar)
            return;
        var box = Box(popup, camera);
        var drift = Project(camera, popup.Footprint.Middle + popup.Drift).Y - box.Center.Y;
        var over = box.YMax + MathF.Max(drift, 0f) + Gap - bar;
        if (over <= 0f)
            return;
        Shift(popup, camera, -over);
        Stack(popup, camera, upwards: false);
    }

    private static void Stack(Text3DPopup popup, Camera camera, bool upwards)
    {
        // Each move clears one text for good, so as many passes as texts reach a free place.
        for (var pass = 0; pass < Text3DPopup.Showing.Count; pass++)
        {
            var box = Box(popup, camera);
            var blocker = Blocker(popup, box, camera);
            if (blocker is not { } other)
                return;
            Shift(popup, camera, upwards ? other.YMax + Gap - box.Y : other.Y - Gap - box.YMax);
        }
    }

    private static Rect? Blocker(Text3DPopup popup, Rect box, Camera camera)
    {
        foreach (var other in Text3DPopup.Showing)
        {
            if (other == popup)
                continue;
            var otherBox = Box(other, camera);
            if (box.Overlaps(otherBox))
                return otherBox;
        }
        return null;
    }

    /// <summary>Moves the popup up the screen by so many pixels, at the same distance from the camera.</summary>
    private static void Shift(Text3DPopup popup, Camera camera, float pixels) =>
        popup.Transform.Position += camera.Transform.Up * (pixels / PixelsPerUnit(popup, camera));

    private static Rect Box(Text3DPopup popup, Camera camera)
    {
        var (middle, size) = popup.Footprint;
        var pixels = size * PixelsPerUnit(popup, camera);
        return new Rect(Project(camera, middle) - pixels / 2f, pixels);
    }

    private static float PixelsPerUnit(Text3DPopup popup, Camera camera)
    {
        var middle = popup.Footprint.Middle;
        var pixels = Vector2.Distance(Project(camera, middle), Project(camera, middle + camera.Transform.Up));
        return MathF.Max(pixels, 1e-3f);
    }

    private static Vector2 Project(Camera camera, Vector3 world) => camera.WorldToScreenPoint(world).XY;

    private static float? BarBottom() =>
        PlayerInfoMenu.Loaded is { IsShownOrAlmost: true } hud && hud.XpUI.IsActiveAndEnabled
            ? RectTransform.Of(hud.XpUI).ScreenRect.Y
            : null;
}
