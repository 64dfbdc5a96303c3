/*
 * Rewrites the label on creation, on enabling and after each gauge update, so a change missed
 * while disabled shows on the next enabling.
 */
using System.Globalization;

namespace SmarterKiln.UI;

/// <summary>Writes a gauge's value and maximum into a label.</summary>
public sealed class GaugeText : GaugeAddOn
{
    [Serialized, Required]
    private Label text = null!;

    [Serialized]
    private string numberFormat = "0";

    [Serialized]
    private string formatting = "{0}/{1}";

    [Serialized]
    private bool usePercentage;

    public void UpdateText()
    {
        // With the default formats, 3 of 4 reads "3/4", or "75/100" as a percentage; numberFormat
        // shapes the value but not the maximum.
        var (value, max) = usePercentage ? (Gauge.NormalizedValue * 100f, 100f) : (Gauge.CurrentValue, Gauge.MaxValue);
        var culture = CultureInfo.InvariantCulture;
        SetText(string.Format(culture, formatting, value.ToString(numberFormat, culture), max));
    }

    public void SetText(string value) => text.Text = value;

    protected override void OnCreated() => UpdateText();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateText();
    }

    protected override void OnGaugeUpdated() => UpdateText();
}
