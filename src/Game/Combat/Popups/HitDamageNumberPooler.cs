/// <summary>Shows the numbers that float from hits.</summary>
public sealed class HitDamageNumberPooler : PopupPooler<HitDamageNumberPooler, HitDamageNumber>
{
    public HitDamageNumber CreateInstance(Vector3 position, float damageValue, bool isCritical, Color? color = null)
    {
        var number = Show(position, damageValue, isCritical, color);
        // Placement comes last, because it measures the text, label and scale that Show has set.
        PopupPlacement.Settle(number);
        return number;
    }

    /// <summary>Shows a text in place of a number.</summary>
    public HitDamageNumber CreateInstance(Vector3 position, string value, Color? color = null)
    {
        // The 0 only fills the call: SetText then overwrites "-0" and returns the scaler to size
        // 1. Passing false for critical matters, since SetText writes to the plain label.
        var number = Show(position, 0f, isCritical: false, color);
        number.SetText(value);
        PopupPlacement.Settle(number);
        return number;
    }

    private HitDamageNumber Show(Vector3 position, float damageValue, bool isCritical, Color? color)
    {
        var number = ShowNext(position);
        // Halves go to the even neighbour, so 2.5 shows as "-2" and 3.5 as "-4".
        number.SetValue(MathF.Round(damageValue, MidpointRounding.ToEven));
        number.SetCritical(isCritical);
        number.SetColor(color);
        return number;
    }
}
