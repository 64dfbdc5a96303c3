/*
 * Sets its element to the preferred size on each ticked axis; Layout calls Fit before the group's
 * Arrange on that axis, so children are placed in the fitted size.
 */
namespace Kiln;

/// <summary>Sizes an element to its text, picture or layout group.</summary>
public sealed class SizeFitter : LayoutComponent
{
    [Serialized]
    private bool _width;

    [Serialized]
    private bool _height;

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? _width : _height;

    internal void Fit(Axis axis)
    {
        if (Fits(axis))
            RectTransform.SetSize(axis, Layout.PreferredSize(RectTransform, axis));
    }

    private protected override void Register(RectTransform rect, bool enabled) => rect.Fitter = enabled ? this : null;
}
