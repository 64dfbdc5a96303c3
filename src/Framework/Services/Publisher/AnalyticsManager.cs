namespace Quillon.TamberSDK;

/// <summary>Hands out the levels that progression events are recorded on.</summary>
public sealed class AnalyticsManager
{
    private readonly Dictionary<int, Level> _levels = [];

    /// <summary>The same object for the same number.</summary>
    public ILevel GetLevel(int levelNumber)
    {
        if (!_levels.TryGetValue(levelNumber, out var level))
            _levels[levelNumber] = level = new Level(levelNumber);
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
