namespace Kiln;

// The settings, chained right after a tween is made.
public abstract partial class Tween
{
    /// <summary>The loop count of a tween that repeats until it is killed.</summary>
    public const int Endless = -1;

    private Ease _ease;
    private Curve? _curve;
    private int _loops = 1;
    private LoopKind _loopKind;
    private float _delay;
    private Action? _onUpdate;
    private Action? _onComplete;

    internal bool UsesRealTime { get; private set; }

    internal bool UsesPhysicsSteps { get; private set; }

    public Tween WithEase(Ease ease)
    {
        (_ease, _curve) = (ease, null);
        return this;
    }

    /// <summary>Eases by a curve from the fraction of the time, 0 to 1, to the progress.</summary>
    public Tween WithEase(Curve curve)
    {
        _curve = curve;
        return this;
    }

    /// <summary>Plays it so many times in all (there and back is two); a negative count never ends, and 0 is 1.</summary>
    public Tween WithLoops(int count, LoopKind kind = LoopKind.Restart)
    {
        (_loops, _loopKind) = (count == 0 ? 1 : count, kind);
        return this;
    }

    public Tween WithDelay(float seconds)
    {
        _delay = MathF.Max(seconds, 0f);
        return this;
    }

    /// <summary>Ignores the engine's time scale.</summary>
    public Tween InRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    /// <summary>Advances before each physics step in place of each frame.</summary>
    public Tween OnPhysicsSteps()
    {
        UsesPhysicsSteps = true;
        return this;
    }

    /// <summary>Adds a callback for the end of the last loop; the tween is no longer active by then.</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete += callback;
        return this;
    }
}
