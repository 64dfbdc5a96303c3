/// <summary>Shows something for a fixed time and then takes it back, as a routine of its host.</summary>
public sealed class Flash(SceneBehaviour host, float seconds, Action<bool> show)
{
    private readonly WaitFor _wait = WaitFor.Seconds(seconds);
    private Routine? _routine;

    public bool IsPlaying => _routine is { IsRunning: true };

    /// <summary>A flash that is showing starts over only when <paramref name="restart"/> is set.</summary>
    public void Play(bool restart)
    {
        if (IsPlaying && !restart)
            return;
        Stop();
        _routine = host.StartRoutine(Run());
    }

    /// <summary>Leaves whatever is showing as it is.</summary>
    public void Stop() => _routine?.Stop();

    public void Reset()
    {
        Stop();
        show(false);
    }

    private IEnumerator Run()
    {
        show(true);
        yield return _wait;
        show(false);
    }
}
