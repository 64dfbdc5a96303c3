/*
 * Follows the gauge's normalised value while enabled, sliding between the two ends of the fill's
 * rectangle.
 */
using SmarterKiln.UI;

/// <summary>Rides along the edge of a gauge's fill.</summary>
public sealed class ImageFollowSlider : SceneBehaviour
{
    [Serialized, Required]
    private GaugeContinousUI gauge = null!;

    private Vector3 startValue;
    private Vector3 endValue;

    public void UpdateValue(float value) =>
        Transform.LocalPosition = Vector3.Lerp(startValue, endValue, Maths.Clamp01(value));

    protected override void OnEnabled()
    {
        gauge.OnUpdateValue += UpdateValue;
        // A fill 200 wide gives ends at -100 and 100, so a value of 0.25 lands at -50.
        endValue = Vector3.UnitX * gauge.GetFillerRect().Width / 2f;
        startValue = -endValue;
        UpdateValue(gauge.NormalizedValue);
    }

    protected override void OnDisabled() => gauge.OnUpdateValue -= UpdateValue;
}
