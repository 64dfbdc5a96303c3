/// <summary>Floats a damage number, or a fixed word, from each hit.</summary>
public sealed class DisplayValueOnDamaged : DamageReaction
{
    [Serialized]
    private DisplayMode _displayMode;

    [Serialized]
    private string _displayText = "Critical";

    public enum DisplayMode
    {
        Text,
        DamageValue,
    }

    protected override void TakeDamage(Damage damage)
    {
        // Fire and ice have their own text colours here; the other types take theirs from the
        // shared palette.
        var color = damage.Type switch
        {
            Damage.DamageType.Fire => new Color(1f, 0.7f, 0.4f),
            Damage.DamageType.Ice => new Color(0.4f, 1f, 1f),
            _ => ColorPalette.GetDamageTypeColor(damage.Type),
        };
        // The number is the hit's full value and not the loss: a hit of 50 on a pool with 30 left
        // shows 50. In Text mode the value is not shown at all.
        if (_displayMode == DisplayMode.DamageValue)
            HitDamageNumberPooler.Instance.CreateInstance(damage.Position, damage.Value, damage.IsCritical, color);
        else
            HitDamageNumberPooler.Instance.CreateInstance(damage.Position, _displayText, color);
    }
}
