namespace SmarterKiln.Stats;

/// <summary>How the values of a <see cref="StatModifier"/> combine.</summary>
public enum ModifierType
{
    Additive,
    Multiplicative,

    /// <summary>Each value raises the stat by that many percent: 10 and 20 give 1.32.</summary>
    AdditivePercentage,

    /// <summary>Each value keeps that many percent of the stat: 50 gives 0.5.</summary>
    Percentage,
}
