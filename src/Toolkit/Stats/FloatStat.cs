/*
 * Computes the float result anew on each read of Value.
 */
namespace SmarterKiln.Stats;

/// <summary>A modifiable number.</summary>
public sealed class FloatStat : Stat<float>
{
    public float Value => Modify(BaseValue);
}
