using QuillonTools.Core.Attributes;
using QuillonTools.Core.DesignPatterns;

namespace QuillonTools.Core.Helpers;

/// <summary>Measures the screen and watches its aspect ratio.</summary>
[ScriptExecutionOrder(-1100)]
public sealed class Device : SingletonAutoInitialize<Device>
{
    private const float minTabletDiagonal = 6.5f;
    private const float inchToCm = 2.54f;
    private const float fallbackDpi = 160f;

    private static float ratio;

    public static event Action? OnRatioChanged;

    /// <summary>Width over height, as of the last frame.</summary>
    public static float Ratio => ratio;

    /// <summary>The width that is rendered over the width that it covers on the display.</summary>
    public static float ResolutionDownScale => Screen.RenderScale;

    public static float ResolutionDpi => ResolutionDownScale * (Screen.Dpi > 0f ? Screen.Dpi : fallbackDpi);
    public static float PxPerCm => ResolutionDpi / inchToCm;
    public static float FixedTargetDpi => ResolutionDpi / Screen.FixedDpiFactor;

    /// <summary>The screen's diagonal in pixels.</summary>
    public static float DeviceDiagonal => float.Hypot(Screen.Width, Screen.Height);

    public static bool IsPhone => DeviceDiagonal / ResolutionDpi < minTabletDiagonal;
    public static bool IsTablet => !IsPhone;

    private static float CurrentRatio => (float)Screen.Width / Screen.Height;

    protected override void OnCreated()
    {
        base.OnCreated();
        ratio = CurrentRatio;
    }

    protected override void OnFrame()
    {
        if (ratio.Equals(CurrentRatio))
            return;
        ratio = CurrentRatio;
        OnRatioChanged?.Invoke();
    }
}
