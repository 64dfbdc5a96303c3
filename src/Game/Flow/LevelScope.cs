/// <summary>What waits on behalf of a level: it may outlive the object that asked for it, but never the level.</summary>
public static class LevelScope
{
    private static int _level;

    /// <summary>Raised once, as the present level begins to unload; its listeners are dropped with it.</summary>
    public static event Action? Ending;

    /// <summary>From the start of an unload until the next level is loaded. Nothing of the old level counts by then.</summary>
    public static bool IsBetweenLevels { get; private set; }

    public static void Begin() => IsBetweenLevels = false;

    /// <summary>Drops every pending delay; called as a level is unloaded.</summary>
    public static void End()
    {
        _level++;
        IsBetweenLevels = true;
        var listeners = Ending;
        Ending = null;
        listeners?.Invoke();
    }

    /// <summary>A delay of the routine service that does nothing once its level is gone.</summary>
    public static Routine? Delay(float seconds, Action action)
    {
        var level = _level;
        return CoroutineService.Delay(
            seconds,
            () =>
            {
                if (level == _level)
                    action();
            }
        );
    }
}
