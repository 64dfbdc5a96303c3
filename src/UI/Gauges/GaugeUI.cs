/*
 * Stores the fills that the base class computes in the fill amounts of two images.
 */
namespace SmarterKiln.UI;

/// <summary>A continuous gauge drawn with two filled images.</summary>
public class GaugeUI : GaugeContinousUI
{
    [Serialized, Required]
    private Image _fillBar = null!;

    [Serialized]
    private Image? _smoothProgressionFillBar;

    public override float GetCurrentFill() => _fillBar.FillAmount;

    /// <summary>
    /// Without a second image the main fill stands in, so a catch-up runs between equal fills.
    /// </summary>
    public override float GetCurrentSmoothFill() => (_smoothProgressionFillBar ?? _fillBar).FillAmount;

    public override Rect GetFillerRect() => _fillBar.Rect;

    protected override void FillGraphic(float value) => _fillBar.FillAmount = value;

    protected override void FillSmoothGraphic(float value) => _smoothProgressionFillBar?.FillAmount = value;
}
