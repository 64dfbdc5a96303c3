namespace QuillonTools.Menus.Utils;

/// <summary>Fits a stretched element to the part of the screen that neither a notch nor the banner ad covers.</summary>
public sealed class SafeArea : SceneBehaviour
{
    private static readonly List<SafeArea> safeAreas = [];
    private static float adsHeight;

    [Serialized]
    private bool usingAdsHeight = true;

    private bool updateRectThisFrame;

    /// <summary>Raised after each refit.</summary>
    public static event Action? OnSafeAreaChanged;

    private RectTransform RectTransform => RectTransform.Of(this);

    /// <summary>Tells every safe area the banner's height in pixels; 0 when there is none.</summary>
    public static void AdsHeightChanged(float _adsHeight)
    {
        adsHeight = _adsHeight;
        foreach (var area in safeAreas)
            area.Mark();
    }

    public void UpdateRect()
    {
        if (!this.IsAlive() || Transform.Parent is not RectTransform parent)
            return;

        var size = parent.Rect.Size;
        var area = GetScreenSafeAreaRelative(size);
        RectTransform.OffsetMin = new Vector2(area.X, area.Y);
        RectTransform.OffsetMax = new Vector2(area.X, area.Y) + area.Size - size;
    }

    /// <summary>The safe area in the units of a rectangle of this size that covers the screen.</summary>
    public Rect GetScreenSafeAreaRelative(Vector2 _size)
    {
        var area = Screen.SafeArea;
        var banner = usingAdsHeight ? adsHeight : 0f;
        var scale = _size / new Vector2(Screen.Width, Screen.Height);
        return new Rect(
            area.X * scale.X,
            (area.Y + banner) * scale.Y,
            area.Width * scale.X,
            (area.Height - banner) * scale.Y
        );
    }

    protected override void OnEnabled()
    {
        safeAreas.Add(this);
        RectTransform.SizeChanged += Mark;
        Mark();
    }

    protected override void OnDisabled()
    {
        safeAreas.Remove(this);
        RectTransform.SizeChanged -= Mark;
    }

    protected override void OnAfterFrame()
    {
        if (!updateRectThisFrame)
            return;
        UpdateRect();

        // Cleared last, since the refit itself changes the size.
        updateRectThisFrame = false;
        OnSafeAreaChanged?.Invoke();
    }

    private void Mark() => updateRectThisFrame = true;
}
