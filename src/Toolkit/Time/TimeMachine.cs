using SmarterKiln;

namespace TimeMachine;

/// <summary>A persistent clock with a scale and update callbacks of its own. Call <see cref="RunTimeInit"/> first.</summary>
public sealed class TimeMachine : SceneBehaviour
{
    private const float SLOW_PERIOD = 1f / 30f;

    public static Action<float>? OnUpdate;
    public static Action<float>? OnUpdate30fps;
    public static Action<float>? OnLateUpdate;
    public static Action<float>? OnFixedUpdate;

    private static TimeMachine instance = null!;
    private static Routine? _scaleRoutine;

    /// <summary>Real seconds since the clock was created, paused or not.</summary>
    public static double Time { get; private set; }
    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    public static float FixedDeltaTime { get; private set; }

    /// <summary>Whether the clock's callbacks fire.</summary>
    public static new bool Enabled { get; private set; }

    /// <summary>The clock's own scale, on top of the engine's; never below 0.</summary>
    public static float TimeScale
    {
        get;
        set => field = MathF.Max(0f, value);
    }

    public static void RunTimeInit()
    {
        if (instance.IsAlive())
            EngineLog.Error("Shoudnt exists at this stage");

        instance = new SceneObject("[TimeMachine]").AddComponent<TimeMachine>();
        instance.SceneObject.KeepAcrossScenes();
        Time = 0;
        TimeScale = 1f;
        Enabled = true;
        instance.StartRoutine(Update30fps());
    }

    public static void Pause() => Enabled = false;

    public static void Resume() => Enabled = true;

    /// <summary>Sets the scale, and back to 1 after some real seconds.</summary>
    public static void ScaleTimeForXThenUnscale(float value, float duration)
    {
        TimeScale = value;
        ReplaceScaleRoutine(Delayer.DelayRealTime(duration, () => TimeScale = 1f));
    }

    /// <summary>Moves the scale linearly over some real seconds; <paramref name="from"/> -1 is the current scale.</summary>
    public static void AnimTimeScale(float duration, float to, float from = -1f) =>
        ReplaceScaleRoutine(AnimScaleTime(duration, to, from));

    public static IEnumerator AnimScaleTime(float duration, float to, float from = -1f) =>
        ScaleRamp.Run(duration, to, from, () => TimeScale, scale => TimeScale = scale);

    protected override void OnFrame()
    {
        Time += Kiln.Time.UnscaledDelta;
        DeltaTime = Kiln.Time.Delta * TimeScale;
        UnscaledDeltaTime = Kiln.Time.UnscaledDelta;
        if (Enabled)
            OnUpdate?.Invoke(DeltaTime);
    }

    protected override void OnPhysicsStep()
    {
        FixedDeltaTime = Kiln.Time.FixedStep * TimeScale;
        if (Enabled)
            OnFixedUpdate?.Invoke(FixedDeltaTime);
    }

    protected override void OnAfterFrame()
    {
        if (Enabled)
            OnLateUpdate?.Invoke(DeltaTime);
    }

    private static void ReplaceScaleRoutine(IEnumerator routine)
    {
        instance.StopRoutine(_scaleRoutine);
        _scaleRoutine = instance.StartRoutine(routine);
    }

    private static IEnumerator Update30fps()
    {
        var period = WaitFor.RealSeconds(SLOW_PERIOD);
        while (true)
        {
            try
            {
                if (Enabled)
                    OnUpdate30fps?.Invoke(SLOW_PERIOD);
            }
            // A listener's failure must not end the loop for all the others, unless it is broken content.
            catch (Exception exception) when (EngineLog.IsSurvivable(exception))
            {
                EngineLog.Error(
                    $"An error occured during this coroutine: {exception.GetType().Name}: {exception.Message}"
                );
            }
            yield return period;
        }
    }
}
