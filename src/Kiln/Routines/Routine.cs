/*
 * Steps through an iterator, and the iterators it yields, pausing at each other value. Resume is
 * called once per phase; IsDue checks the wait, Step runs the code up to the next pause, and
 * BeginWait records what that pause waits for. Clearing _steps ends the routine.
 */
namespace Kiln;

/// <summary>A running iterator. It ends with its steps, when stopped, or when its host's object is deactivated.</summary>
public sealed class Routine
{
    private readonly SceneBehaviour _host;
    /// <summary>
    /// The host's era at the start. Once the host's number differs, the routine counts as ended
    /// without being told.
    /// </summary>
    private readonly int _era;
    private IEnumerator? _steps;
    private Stack<IEnumerator>? _callers;
    private object? _awaited;
    private WaitKind _wait;
    private double _resumeAt;
    /// <summary>
    /// Together with the default wait of Frame, this lets the first step run at once.
    /// </summary>
    private int _waitFrame = -1;

    internal Routine(SceneBehaviour host, IEnumerator steps)
    {
        _host = host;
        _era = host.RoutineEra;
        _steps = steps;
    }

    public bool IsRunning => _steps is not null && _era == _host.RoutineEra;

    public void Stop() => _steps = null;

    /// <summary>Runs the next step when the wait is one of this phase and is over.</summary>
    internal void Resume(WaitKind phase)
    {
        try
        {
            // The check lies inside the try because a condition is the caller's code and may throw
            // too.
            if (IsDue(phase))
                Step();
        }
        catch (Exception exception) when (EngineLog.IsSurvivable(exception))
        {
            Stop();
            EngineLog.Exception(exception);
        }
    }

    private bool IsDue(WaitKind phase)
    {
        if (phase != WaitKind.Frame)
            return phase == _wait;
        // An awaited routine is tested before the frame number, so its end can be noticed in the
        // same frame. The other waits last at least until the next frame.
        return _wait switch
        {
            WaitKind.Routine => !((Routine)_awaited!).IsRunning,
            _ when _waitFrame == Time.FrameCount => false,
            WaitKind.Frame => true,
            WaitKind.Scaled => Time.HasReached(_resumeAt),
            WaitKind.Real => Time.HasReachedUnscaled(_resumeAt),
            WaitKind.Condition => ((WaitFor)_awaited!).Condition!(),
            _ => false,
        };
    }

    private void Step()
    {
        while (IsRunning && _steps is { } steps)
        {
            var goesOn = steps.MoveNext();
            // The step may have stopped this routine or ended its era; going on could set _steps
            // again and revive it.
            if (!IsRunning)
                return;
            if (!goesOn)
            {
                // A finished inner iterator hands back to its caller, which goes on in this same
                // loop without losing a frame.
                _steps = _callers is { Count: > 0 } ? _callers.Pop() : null;
            }
            else if (steps.Current is IEnumerator inner)
            {
                (_callers ??= new()).Push(steps);
                _steps = inner;
            }
            else
            {
                BeginWait(steps.Current);
                return;
            }
        }
    }

    private void BeginWait(object? awaited)
    {
        _awaited = awaited;
        _waitFrame = Time.FrameCount;
        _wait = awaited switch
        {
            WaitFor wait => wait.Kind,
            Routine => WaitKind.Routine,
            _ => WaitKind.Frame,
        };
        // Seconds(0.5f) begun at 10.0 is due at 10.5. For kinds without a duration the value is
        // not read.
        if (awaited is WaitFor timed)
            _resumeAt = (_wait == WaitKind.Real ? Time.PreciseUnscaledNow : Time.PreciseNow) + timed.Duration;
        RoutineRunner.NoteWait(_wait);
    }
}
