namespace SmarterKiln.Stats;

/// <summary>A flag decided by named votes. Without votes it is false.</summary>
public sealed class BoolStat(BoolMode mode)
{
    public BoolMode mode = mode;

    private bool value;
    private bool isDirty = true;

    public OrderedDictionary<string, bool> modifiers { get; } = [];

    public bool Value
    {
        get
        {
            if (!isDirty)
                return value;
            if (modifiers.Count == 0)
                return false;
            value = mode == BoolMode.AllTrue ? !modifiers.ContainsValue(false) : modifiers.ContainsValue(true);
            isDirty = false;
            return value;
        }
    }

    /// <summary>Casts a vote and tells whether it counts. Where allowed, a name's second vote replaces its first.</summary>
    public bool AddModifier(string name, bool value, bool allowMultipleFromSameName = false)
    {
        isDirty = true;
        if (!allowMultipleFromSameName)
            return modifiers.TryAdd(name, value);
        modifiers[name] = value;
        return true;
    }

    public bool RemoveModifier(string name)
    {
        isDirty = true;
        return modifiers.Remove(name);
    }

    public string ToExplicitString() =>
        $"{Value} because : " + string.Concat(modifiers.Select(vote => $"{vote.Key}:{vote.Value} | "));
}
