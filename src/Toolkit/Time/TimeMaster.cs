namespace SmarterKiln;

/// <summary>Changes the engine's time scale: at once, for a while or gradually. Each change ends the one before.</summary>
public static class TimeMaster
{
    private static Routine? _scaleRoutine;

    public static float CurrentScale => Time.Scale;

    /// <summary>Sets the scale. A negative value only stops a running change.</summary>
    public static void ScaleTimeTo(float value)
    {
        CoroutineService.Stop(_scaleRoutine);
        if (value >= 0f)
            Time.Scale = value;
    }

    public static void UnscaleTime() => ScaleTimeTo(1f);

    public static void TogglePause() => ScaleTimeTo(Time.Scale == 0f ? 1f : 0f);

    /// <summary>Sets the scale, and back to 1 after some real seconds.</summary>
    public static void ScaleTimeFor(float value, float duration)
    {
        ScaleTimeTo(value);
        _scaleRoutine = CoroutineService.Start(WaitAndResetScale(duration));
    }

    /// <summary>Moves the scale linearly over some real seconds; <paramref name="from"/> -1 is the current scale.</summary>
    public static void AnimTimeScale(float duration, float to, float from = -1f)
    {
        CoroutineService.Stop(_scaleRoutine);
        _scaleRoutine = CoroutineService.Start(AnimScaleTime(duration, to, from));
    }

    public static IEnumerator AnimScaleTime(float duration, float to, float from = -1f) =>
        ScaleRamp.Run(duration, to, from, () => Time.Scale, scale => Time.Scale = scale);

    private static IEnumerator WaitAndResetScale(float delay) => Delayer.DelayRealTime(delay, () => Time.Scale = 1f);
}
