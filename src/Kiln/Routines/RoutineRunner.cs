/*
 * Keeps the routines that outlive their first step and offers each phase to them. Routine.Resume
 * decides whether a wait is over; this class only drops those that have ended. Routines report
 * their waits through NoteWait, which lets idle phases be skipped.
 */
namespace Kiln;

/// <summary>Resumes the waiting routines, oldest first.</summary>
internal static class RoutineRunner
{
    private static readonly Roster<Routine> Running = new();

    // Few routines wait for these two phases, so they are skipped unless one does.
    private static bool _someWaitForStep;
    private static bool _someWaitForEnd;

    public static Routine Start(SceneBehaviour host, IEnumerator steps)
    {
        var routine = new Routine(host, steps);
        // The first step runs before Start returns, so a routine that never waits is not listed at
        // all.
        routine.Resume(WaitKind.Frame);
        if (routine.IsRunning)
            Running.Add(routine);
        return routine;
    }

    public static void NoteWait(WaitKind kind)
    {
        _someWaitForStep |= kind == WaitKind.PhysicsStep;
        _someWaitForEnd |= kind == WaitKind.EndOfFrame;
    }

    public static void Frame() => Resume(WaitKind.Frame);

    public static void PhysicsStep() => ResumeIf(ref _someWaitForStep, WaitKind.PhysicsStep);

    public static void EndOfFrame() => ResumeIf(ref _someWaitForEnd, WaitKind.EndOfFrame);

    private static void ResumeIf(ref bool someWait, WaitKind phase)
    {
        if (!someWait)
            return;
        // Cleared before resuming, because a routine that waits for the same phase again sets it
        // anew during the pass.
        someWait = false;
        Resume(phase);
    }

    private static void Resume(WaitKind phase)
    {
        // Steps may start routines and the loop removes ended ones, so the roster must bear
        // changes while it is walked.
        foreach (var routine in Running)
        {
            if (routine.IsRunning)
                routine.Resume(phase);
            if (!routine.IsRunning)
                Running.Remove(routine);
        }
    }
}
