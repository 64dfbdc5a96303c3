/*
 * Holds, as an asset, the canvas, scaling and resolution values for a new screen's template. The
 * setters are private and nothing here calls them after construction, so the initial values below
 * stand until serialized data replaces them.
 */
namespace QuillonTools.Menus;

/// <summary>The canvas that a tool gives to the template of a new screen.</summary>
public sealed class NewCanvasSettings : DataAsset
{
    public const string DefaultSettingsPath =
        "Assets/QuillonTools/MenuManager/Templates/Settings/DefaultSettings.asset";

    /// <summary>
    /// The attribute targets the backing field, since that is where an auto-property stores its
    /// value; the same holds for the properties below.
    /// </summary>
    [field: Serialized]
    public CanvasRenderMode RenderMode { get; private set; } = CanvasRenderMode.ScreenSpaceOverlay;

    [field: Serialized]
    public CanvasScaleMode ScaleMode { get; private set; } = CanvasScaleMode.ScaleWithScreenSize;

    [field: Serialized]
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>
    /// A portrait shape, 946 wide by 2048 high.
    /// </summary>
    [field: Serialized]
    public Vector2 ReferenceResolution { get; private set; } = new(946, 2048);

    [field: Serialized]
    public ScreenMatchMode ScreenMatchMode { get; private set; } = ScreenMatchMode.MatchWidthOrHeight;

    [field: Serialized]
    public float MatchWidthOrHeight { get; private set; } = 0.75f;

    [field: Serialized]
    public PhysicalUnit PhysicalUnit { get; private set; } = PhysicalUnit.Points;

    [field: Serialized]
    public float FallbackScreenDPI { get; private set; } = 96f;

    [field: Serialized]
    public float DefaultSpriteDPI { get; private set; } = 96f;

    [field: Serialized]
    public float ReferencePixelsPerUnit { get; private set; } = 100f;
}
