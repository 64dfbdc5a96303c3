namespace Quillon.TamberSDK;

/// <summary>Hands out the levels that progression events are recorded on.</summary>
public sealed class AnalyticsManager
{
    // The numbers only grow, over every run that the player starts, so a level that nobody holds any more is let go:
    // nothing can tell it from a new one.
    private readonly Dictionary<int, WeakReference<Level>> _levels = [];

    /// <summary>The same object for the same number.</summary>
    public ILevel GetLevel(int levelNumber)
    {
        if (_levels.TryGetValue(levelNumber, out var known) && known.TryGetTarget(out var level))
            return level;
        foreach (var (number, _) in _levels.Where(entry => !entry.Value.TryGetTarget(out _)).ToList())
            _levels.Remove(number);
        level = new Level(levelNumber);
        _levels[levelNumber] = new WeakReference<Level>(level);
        return level;
    }

    private sealed class Level(int number) : ILevel
    {
        public void ProgressionStart() => Record("start");

        public void ProgressionComplete() => Record("complete");

        public void ProgressionFailed() => Record("failed");

        private void Record(string name) =>
            AnalyticsJournal.Append("progression", name, json => json.WriteNumber("level", number));
    }
}
