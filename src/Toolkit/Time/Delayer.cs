/// <summary>Delays that end with their host: nothing runs once it is destroyed or its object deactivated.</summary>
public static class Delayer
{
    /// <summary>Runs an action after some scaled seconds, and never within this frame.</summary>
    public static Routine? Delay(this SceneBehaviour host, float seconds, Action? action) =>
        host.StartRoutine(Delay(seconds, action));

    public static Routine? DelayRealTime(this SceneBehaviour host, float seconds, Action? action) =>
        host.StartRoutine(DelayRealTime(seconds, action));

    public static Routine? DelayOneFrame(this SceneBehaviour host, Action? action) =>
        host.StartRoutine(DelayOneFrame(action));

    public static IEnumerator Delay(float seconds, Action? action) => RunAfter(WaitFor.Seconds(seconds), action);

    public static IEnumerator DelayRealTime(float seconds, Action? action) =>
        RunAfter(WaitFor.RealSeconds(seconds), action);

    public static IEnumerator DelayOneFrame(Action? action) => RunAfter(null, action);

    private static IEnumerator RunAfter(WaitFor? wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}
