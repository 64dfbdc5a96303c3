/// <summary>Holds at most one routine: starting another stops the one before it.</summary>
public sealed class RoutineSlot
{
    public Routine? Current { get; private set; }

    public void Start(SceneBehaviour host, IEnumerator steps)
    {
        Stop();
        var routine = host.StartRoutine(steps);

        // The first step has run by now. It may have ended the routine, and its callback filled the slot anew.
        Current ??= routine;
    }

    public void Stop()
    {
        Current?.Stop();
        Current = null;
    }
}
