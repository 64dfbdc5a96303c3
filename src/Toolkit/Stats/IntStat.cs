namespace SmarterKiln.Stats;

/// <summary>A modifiable whole number, rounded down after the last stage.</summary>
public sealed class IntStat : Stat<int>
{
    public int Value => (int)MathF.Floor(Modify(BaseValue));
}
