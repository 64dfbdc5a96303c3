namespace Kiln;

/// <summary>The engine's clocks, in seconds. Inside a physics step, now and delta are that step's.</summary>
public static class Time
{
    /// <summary>A longer frame counts as this long, so that a stall does not fast-forward the game.</summary>
    public const float LongestFrame = 0.1f;

    // Sums of frame lengths fall a hair short of the round numbers that they are meant to reach.
    private const double Tolerance = 1e-6;

    private static double _frameNow;
    private static double _stepNow;
    private static float _frameDelta;

    public static float Now => (float)PreciseNow;

    public static double PreciseNow => InPhysicsStep ? _stepNow : _frameNow;

    public static float Delta => InPhysicsStep ? FixedStep : _frameDelta;

    public static float UnscaledNow => (float)PreciseUnscaledNow;

    public static double PreciseUnscaledNow { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>How fast scaled time runs, from the next frame on.</summary>
    public static float Scale
    {
        get;
        set => field = value > 0f ? value : 0f;
    } = 1f;

    public static float FixedStep { get; set; } = 1f / 240f;

    public static int FrameCount { get; private set; }

    public static bool InPhysicsStep { get; private set; }

    /// <summary>How far the frame lies past the last physics step, from 0 to 1 step.</summary>
    public static float StepBlend => Maths.Clamp01((float)((_frameNow - _stepNow) / FixedStep));

    internal static bool HasReached(double moment) => PreciseNow + Tolerance >= moment;

    internal static bool HasReachedUnscaled(double moment) => PreciseUnscaledNow + Tolerance >= moment;

    internal static void BeginFrame(float realSeconds)
    {
        FrameCount++;
        UnscaledDelta = Math.Clamp(realSeconds, 0f, LongestFrame);
        PreciseUnscaledNow += UnscaledDelta;
        _frameDelta = UnscaledDelta * Scale;
        _frameNow += _frameDelta;
    }

    /// <summary>Enters the next physics step that fits into the frame, or returns to the frame's own time.</summary>
    internal static bool NextPhysicsStep()
    {
        InPhysicsStep = _stepNow + FixedStep <= _frameNow + Tolerance;
        if (InPhysicsStep)
            _stepNow += FixedStep;
        return InPhysicsStep;
    }
}
