namespace SmarterKiln.Stats;

/// <summary>How many votes a <see cref="BoolStat"/> needs to be true.</summary>
public enum BoolMode
{
    AllTrue,
    AtLeastOne,
}
