namespace QuillonTools.LoaderManager.Sequence;

/// <summary>Serves each range of indexes from a loop of steps, whose levels are shuffled by a seed.</summary>
public class LevelSequenceByLoopAndStep : LevelSequence
{
    [Serialized]
    private ContentData? _defaultlevel;

    [Serialized]
    private int _seed;

    [Serialized]
    private List<Loop> _loops = [];

    private readonly Dictionary<int, ContentData> _cachedLevels = [];
    private ContentData? _cachedLevel;

    public override ContentData? GetLevel(int index)
    {
        if (_cachedLevels.TryGetValue(index, out _cachedLevel))
            return _cachedLevel;
        if (_loops.Count == 0)
            return _defaultlevel;

        var loop = _loops.FindLast(candidate => candidate.LevelMin <= index) ?? _loops[0];
        if (index < loop.LevelMin)
            index += (loop.LevelMin - index + loop.NumberOfStep - 1) / loop.NumberOfStep * loop.NumberOfStep;

        _cachedLevel = loop.GetLevel(index, _seed);
        _cachedLevels.TryAdd(index, _cachedLevel);
        return _cachedLevel;
    }

    public override List<T> GetLevelsData<T>() => [.. _loops.SelectMany(loop => loop.Levels).OfType<T>()];

    /// <summary>Keeps the first entry first, and picks the others by one number drawn from the seed.</summary>
    private static List<ContentData> ShuffleOrdered(List<ContentData> list, int seed)
    {
        var draw = new RandomStream(seed).Range(0, int.MaxValue);
        var remaining = list[1..];
        List<ContentData> shuffled = [list[0]];
        while (remaining.Count > 0)
        {
            var position = draw % remaining.Count;
            shuffled.Add(remaining[position]);
            remaining.RemoveAt(position);
        }
        return shuffled;
    }

    /// <summary>The steps that take turns from one level index on.</summary>
    [Serializable]
    public class Loop
    {
        [Serialized]
        private int m_levelMin;

        [Serialized]
        private List<Step> m_steps = [];

        public int LevelMin => m_levelMin;

        public int NumberOfStep => m_steps.Count;

        internal IEnumerable<ContentData> Levels => m_steps.SelectMany(step => step.Levels);

        public Step GetStep(int index) => m_steps[index];

        public ContentData GetLevel(int index, int seed) =>
            GetStep((index - LevelMin) % NumberOfStep).GetLevel(index, seed);
    }

    /// <summary>The levels that one turn of a loop chooses from.</summary>
    [Serializable]
    public class Step
    {
        [Serialized]
        private List<ContentData> m_levels = [];

        public int LevelCount => m_levels.Count;

        internal IEnumerable<ContentData> Levels => m_levels;

        public ContentData GetLevel(int index) => m_levels[index];

        public ContentData GetLevel(int index, int seed) =>
            ShuffleOrdered(m_levels, seed + index / LevelCount)[index % LevelCount];
    }
}
