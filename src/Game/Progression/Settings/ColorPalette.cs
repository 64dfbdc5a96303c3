/// <summary>The colour of each element.</summary>
[SingletonDataAsset("ColorPalette")]
public sealed class ColorPalette : SingletonDataAsset<ColorPalette>
{
    public Color PhysicColor;
    public Color FireColor;
    public Color IceColor;
    public Color LightningColor;
    public Color PoisonColor;

    /// <summary>
    /// Reads the palette through Instance at each call. A type without an arm of its own comes out
    /// white instead of throwing, so a new element needs both a field and an arm.
    /// </summary>
    public static Color GetDamageTypeColor(Damage.DamageType type) =>
        type switch
        {
            Damage.DamageType.Physic => Instance.PhysicColor,
            Damage.DamageType.Fire => Instance.FireColor,
            Damage.DamageType.Ice => Instance.IceColor,
            Damage.DamageType.Lightning => Instance.LightningColor,
            Damage.DamageType.Poison => Instance.PoisonColor,
            _ => Color.White,
        };

    /// <summary>
    /// Ailments have no colours of their own: changing the ice or fire colour changes Freeze or
    /// Ignite too.
    /// </summary>
    public static Color GetAilmentColor(AilmentType type) =>
        type switch
        {
            AilmentType.Freeze => Instance.IceColor,
            AilmentType.Ignite => Instance.FireColor,
            _ => Color.White,
        };
}
