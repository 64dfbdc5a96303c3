/// <summary>How far a level has come.</summary>
public sealed class LevelInfo
{
    public enum LevelState
    {
        None,
        Started,
        Ended,
    }

    public LevelState State;

    /// <summary>Raised ten times a second while the level is played.</summary>
    public event Action? Updated;

    public void UpdateInfo() => Updated?.Invoke();
}
