namespace QuillonTools.Menus.Animations;

/// <summary>One run of one <see cref="AnimationSettings"/> on one element, on unscaled time.</summary>
public sealed partial class AnimationInstance(SceneBehaviour caster, RectTransform rt, AnimationSettings animation)
{
    private Routine? _coroutine;
    private bool _reversed;

    // Rises whenever an iteration ends or is replaced, which can happen before its handle is known.
    private int _iteration;

    /// <summary>Raised by <see cref="Stop"/>, never at a natural end.</summary>
    public event Action? Stopped;

    public RectTransform Rt { get; } = rt;
    public AnimationSettings Settings { get; } = animation;
    public AnimationInitialState InitialState { get; } = new(rt);

    public bool IsRunning => _coroutine is { IsRunning: true };

    public static implicit operator Routine?(AnimationInstance? instance) => instance?._coroutine;

    public AnimationInstance Play(Action? endCallBack = null) => Play(0f, endCallBack);

    /// <summary>Starts an iteration. A looping run calls back once, at the end of this first one.</summary>
    public AnimationInstance Play(float delay, Action? endCallBack = null)
    {
        if (Settings.PlayBackType == AnimationPlayBackType.PingPong)
            _reversed = !_reversed;

        EndIteration();
        var iteration = _iteration;
        var routine = caster.StartRoutine(Playing(delay > 0f ? delay : Settings.Delay, endCallBack));
        if (iteration == _iteration)
            _coroutine = routine;
        return this;
    }

    /// <summary>Ends the run without its callback, in the end pose or back in the state it began from.</summary>
    public AnimationInstance Stop(bool restoreInitialState = false)
    {
        EndIteration();
        if (Rt.IsAlive())
        {
            if (restoreInitialState)
                Settings.RestoreToInitialState(this);
            else
                Pose(1f);
        }

        Stopped?.Invoke();
        return this;
    }

    private IEnumerator Playing(float delay, Action? endCallBack)
    {
        if (delay > 0f && Rt.IsAlive())
        {
            if (!Settings.DelayBeforeFirstIteration)
                Pose(0f);
            yield return WaitFor.RealSeconds(delay);
        }

        for (var timer = 0f; timer < Settings.Duration && Rt.IsAlive(); )
        {
            var elapsed = timer / Settings.Duration;
            Pose(_reversed ? 1f - elapsed : elapsed);
            timer += Time.UnscaledDelta;
            yield return null;
        }

        if (!Rt.IsAlive())
        {
            AnimationService.Unregister(this);
            yield break;
        }

        Pose(_reversed ? 0f : 1f);
        if (Settings.PlayBackType == AnimationPlayBackType.PlayOnce)
        {
            EndIteration();
            endCallBack?.Invoke();
        }
        else if (delay > 0f || Settings.Duration > 0f)
        {
            Play();
            endCallBack?.Invoke();
        }
        else
        {
            // An iteration that takes no time must not start the next in the same frame, or the loop never returns.
            var iteration = _iteration;
            endCallBack?.Invoke();
            yield return null;
            if (iteration == _iteration)
                Play();
        }
    }

    private void Pose(float elapsed) => Settings.UpdateCallback(this, Settings.ValueFromCurve(elapsed));

    private void EndIteration()
    {
        _iteration++;
        _coroutine?.Stop();
        _coroutine = null;
    }
}
