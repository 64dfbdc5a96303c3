namespace SmarterKiln;

/// <summary>Counts scaled time up or down while its owner updates it once a frame. It does not stop at 0.</summary>
public sealed class Timer(TimerType type, float startTime, bool play = false)
{
    public TimerType Type { get; set; } = type;
    public float StartTime { get; set; } = startTime;
    public float CurrentTime { get; set; } = startTime;
    public bool isLaunched { get; private set; } = play;

    public void UpdateTime()
    {
        if (!isLaunched)
            return;
        if (Type == TimerType.Up)
            CurrentTime += Time.Delta;
        else if (Type == TimerType.Down)
            CurrentTime -= Time.Delta;
    }

    public void ResetTimer() => CurrentTime = StartTime;

    public void Pause() => isLaunched = false;

    public void Play() => isLaunched = true;
}
