/*
 * Folds keyed values into one total and caches it until the next change. AddModifier and
 * RemoveModifier raise hasChange, and TotalModifier calls GetTotalModifier only while that flag is
 * up. Code that edits the modifiers dictionary directly must raise the flag itself, or the old
 * total stays.
 */
namespace SmarterKiln.Stats;

/// <summary>One stage of a stat: named values that combine into one number.</summary>
public sealed class StatModifier(ModifierType type)
{
    /// <summary>Whether the cached total is out of date.</summary>
    public bool hasChange = true;

    private float totalModifier;

    public OrderedDictionary<string, float> modifiers { get; } = [];
    public ModifierType type { get; } = type;

    public float TotalModifier
    {
        get
        {
            if (hasChange)
                totalModifier = GetTotalModifier();
            hasChange = false;
            return totalModifier;
        }
    }

    public void AddModifier(string key, float value, bool replace = false)
    {
        // Without replace, a key already present keeps its old value and an error is logged.
        if (replace)
            modifiers[key] = value;
        else if (!modifiers.TryAdd(key, value))
            EngineLog.Error($"Cant replace existing key {key}for {this}");
        hasChange = true;
    }

    public void RemoveModifier(string key)
    {
        if (modifiers.Remove(key))
            hasChange = true;
        else
            EngineLog.Error($"Cant remove non existing key {key}for {this}");
    }

    /// <summary>The combined value, computed now.</summary>
    public float GetTotalModifier()
    {
        // Products start from 1 and sums from 0, so a stage without values leaves the stat
        // unchanged.
        var total = type is ModifierType.Multiplicative or ModifierType.AdditivePercentage or ModifierType.Percentage
            ? 1f
            : 0f;
        foreach (var (_, value) in modifiers)
        {
            // Percentages compound: 50 and 50 keep 0.25 of the stat.
            total = type switch
            {
                ModifierType.Additive => total + value,
                ModifierType.Multiplicative => total * value,
                ModifierType.AdditivePercentage => total * (1f + value / 100f),
                ModifierType.Percentage => total * (value / 100f),
                _ => 0f,
            };
        }
        return total;
    }
}
