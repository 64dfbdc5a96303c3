/// <summary>Delays that outlive the object that asked for them, but not the level in which it asked.</summary>
public static class LevelScope
{
    private static int _level;

    /// <summary>Drops every pending delay; called as a level is unloaded.</summary>
    public static void End() => _level++;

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
