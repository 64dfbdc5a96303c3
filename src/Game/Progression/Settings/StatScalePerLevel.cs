/// <summary>A value for each range of a run's levels. Content writes <c>stats: [[firstLevel, value], ...]</c>.</summary>
public sealed class StatScalePerLevel : DataAsset, IValidated
{
    [Serialized]
    private List<ValuePerLevel> _stats = [];

    public IReadOnlyList<ValuePerLevel> Stats => _stats;

    public float GetValueForLevel(int level)
    {
        var index = _stats.Count - 1;
        while (index > 0 && _stats[index].Min > level)
            index--;
        return _stats[index].Value;
    }

    public void RefreshMaxValues()
    {
        for (var i = 0; i < _stats.Count; i++)
            _stats[i].SetMax(_stats.ElementAtOrDefault(i + 1));
    }

    /// <summary>Replaces the ranges with even ones of value 1.</summary>
    public void BuildDefault(int count, int step)
    {
        _stats = [.. Enumerable.Range(0, count).Select(i => ValuePerLevel.From((i * step, 1f)))];
        RefreshMaxValues();
    }

    public IEnumerable<string> Validate()
    {
        if (_stats.Count == 0)
            yield return "there must be at least one range";
        if (_stats.Zip(_stats.Skip(1)).Any(pair => pair.First.Min >= pair.Second.Min))
            yield return "the ranges must be listed by rising level";
    }

    protected override void OnCreated() => RefreshMaxValues();

    /// <summary>The value from level <see cref="Min"/> to level <see cref="Max"/>.</summary>
    [Serializable]
    public sealed class ValuePerLevel
    {
        public float Value;
        public int Min;
        public int Max;

        [Shorthand]
        public static ValuePerLevel From((int Min, float Value) range) =>
            new() { Min = range.Min, Value = range.Value };

        public void SetMax(ValuePerLevel? next) => Max = next is null ? int.MaxValue : next.Min - 1;
    }
}
