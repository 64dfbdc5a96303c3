/*
 * Leaves the base value untouched and works out the modified number on demand. A subclass passes
 * BaseValue to Modify, which reads the five stage totals.
 */
namespace SmarterKiln.Stats;

/// <summary>A base value and the five stages of modifiers that it passes through.</summary>
public class Stat<T>
    where T : struct
{
    public readonly StatModifier multiplicativeModifier = new(ModifierType.Multiplicative);
    public readonly StatModifier percentageModifier = new(ModifierType.Percentage);
    public readonly StatModifier additivePercentageModifier = new(ModifierType.AdditivePercentage);
    public readonly StatModifier preAdditiveModifier = new(ModifierType.Additive);
    public readonly StatModifier postAdditiveModifier = new(ModifierType.Additive);

    public T BaseValue { get; private set; }

    public void SetBaseValue(T value) => BaseValue = value;

    /// <summary>
    /// Base 10 with pre-add 2, multiplier 2, additive percentage 10, percentage 50 and post-add 3
    /// gives 12 * 2 * 1.1 * 0.5 + 3 = 16.2.
    /// </summary>
    protected float Modify(float value) =>
        (value + preAdditiveModifier.TotalModifier)
            * multiplicativeModifier.TotalModifier
            * additivePercentageModifier.TotalModifier
            * percentageModifier.TotalModifier
        + postAdditiveModifier.TotalModifier;
}
