namespace SmarterKiln;

/// <summary>The game's own time scale. It changes nothing in the engine: components listen and stop what they own.</summary>
public static class CustomTimeMaster
{
    /// <summary>Raised each time the scale is set to 0, also when it was 0 before.</summary>
    public static event Action? Paused;

    /// <summary>Raised when the scale leaves 0.</summary>
    public static event Action? Resumed;

    /// <summary>Raised each time the scale is set.</summary>
    public static event Action<float>? ScaleChanged;

    /// <summary>Starts at 0: the game counts as paused until a scale is first set.</summary>
    public static float TimeScale { get; private set; }

    public static bool IsPaused => TimeScale == 0f;

    public static void SetTimeScale(float value)
    {
        var wasPaused = IsPaused;
        TimeScale = value;
        if (IsPaused)
            Paused?.Invoke();
        else if (wasPaused)
            Resumed?.Invoke();
        ScaleChanged?.Invoke(value);
    }
}
