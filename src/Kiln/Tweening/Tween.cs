namespace Kiln;

/// <summary>
/// A change that plays out over time. It runs from the moment it is made, and ends quietly when its target is
/// destroyed. Tweens are never pooled, so the handle of one that has ended stays safe to call.
/// </summary>
public abstract partial class Tween
{
    // Frame times that add up to the duration on paper may fall short of it by a rounding error.
    private const double Tolerance = 1e-6;

    private double _elapsed;
    private int _loop;
    private bool _begun;
    private bool _paused;
    private bool _completing;

    protected Tween(KilnObject? target, float duration)
    {
        Target = target;
        Duration = MathF.Max(duration, 0f);
        Tweens.Add(this);
    }

    /// <summary>The object that the tween lives and dies with, if any.</summary>
    public KilnObject? Target { get; private set; }

    /// <summary>The seconds that one loop takes.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The seconds of the delay and all loops together.</summary>
    public float TotalDuration => _loops < 0 ? float.PositiveInfinity : _delay + Duration * _loops;

    /// <summary>True until it is completed or killed, or its target destroyed; also while paused.</summary>
    public bool IsActive => !HasEnded && (Target is null || Target.IsAlive());

    public bool IsPlaying => IsActive && !_paused;

    internal bool HasEnded { get; private set; }

    /// <summary>Whether a sequence drives this tween in place of the clock.</summary>
    internal bool IsNested { get; set; }

    /// <summary>Whether the list of running tweens holds it, which it does until the frame in which it ended is over.</summary>
    internal bool IsListed { get; set; }

    /// <summary>The pass over the running tweens during or after which it was started.</summary>
    internal long StartedInPass { get; set; }

    public void Pause() => _paused = true;

    public void Resume() => _paused = false;

    /// <summary>Ends the tween where it stands, without its completion callback.</summary>
    public void Kill() => End(TweenEnd.Killed);

    /// <summary>Jumps to the end and calls the completion callback. An endless tween has no end, and plays on.</summary>
    public void Complete()
    {
        if (!IsActive || _loops < 0 || _completing)
            return;
        _completing = true; // The jump runs callbacks, which may ask for it again.
        Show(TotalDuration);
        End(TweenEnd.Skipped);
    }

    /// <summary>Plays it anew with its settings and callbacks, whether or not it has ended.</summary>
    protected void Restart(float duration)
    {
        (_elapsed, _loop, _begun, _paused, _completing, HasEnded) = (0, 0, false, false, false, false);
        Duration = MathF.Max(duration, 0f);
        Tweens.Add(this);
    }

    /// <summary>Called once, when the delay is over: the moment to read the start value.</summary>
    protected virtual void Begin() { }

    /// <summary>Shows the state at an eased progress, 0 at the start and 1 at the end.</summary>
    protected abstract void Apply(float progress);

    /// <summary>Called once, before the completion callback, unless the target has been destroyed.</summary>
    protected virtual void Ended(TweenEnd how) { }

    internal void Advance(float seconds)
    {
        if (!IsActive)
            Kill();
        else if (!_paused && Show(_elapsed + seconds))
            End(TweenEnd.Finished);
    }

    /// <summary>Shows the state at a time since the start, delay included; true when that is the end.</summary>
    internal bool Show(double elapsed)
    {
        _elapsed = elapsed;
        double time = elapsed - _delay;
        if (!_begun)
        {
            if (time < 0)
                return false;
            _begun = true;
            Begin();
        }

        time = Math.Max(time, 0);
        bool done = elapsed + Tolerance >= TotalDuration;
        int loop =
            done ? _loops - 1
            : Duration > 0f ? (int)(time / Duration)
            : 0;
        if (loop > _loop)
            ApplyLoop(_loop, 1f); // A sequence has to pass through the end of a loop before it starts the next.
        _loop = loop;
        if (!HasEnded)
            ApplyLoop(loop, done || Duration <= 0f ? 1f : (float)(time / Duration - loop));
        if (!HasEnded)
            _onUpdate?.Invoke();
        return done;
    }

    internal void RaiseCompleted() => _onComplete?.Invoke();

    private void ApplyLoop(int loop, float t)
    {
        if (_loopKind == LoopKind.Yoyo && loop % 2 == 1)
            t = 1f - t;
        Apply(_curve?.Evaluate(t) ?? _ease.Evaluate(t));
    }

    private void End(TweenEnd how)
    {
        bool wasActive = IsActive;
        HasEnded = true;
        if (!wasActive)
            return;
        Ended(how);
        if (how != TweenEnd.Killed)
            RaiseCompleted();
    }
}
