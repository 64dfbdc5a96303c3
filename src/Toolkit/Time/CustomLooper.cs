/// <summary>The base of components that update at a fixed rate instead of every frame.</summary>
public class CustomLooper : SceneBehaviour
{
    [Serialized]
    protected bool autoStartLoop;

    /// <summary>Passes per second. A change takes effect when the component is next enabled.</summary>
    [Serialized, Range(0, 60)]
    protected float updateFrequency = 30f;

    private Routine? loopCoroutine;
    private WaitFor? _waitDelta;
    private float _delta;

    /// <summary>Starts the loop anew. Its first pass runs inside this call.</summary>
    public void BeginLoop()
    {
        EndLoop();
        loopCoroutine = StartRoutine(Loop());
    }

    public void EndLoop() => StopRoutine(loopCoroutine);

    protected override void OnEnabled()
    {
        _delta = 1f / updateFrequency;
        _waitDelta = WaitFor.Seconds(_delta);
        if (autoStartLoop)
            BeginLoop();
    }

    protected override void OnDisabled() => EndLoop();

    /// <summary>One pass. <paramref name="dt"/> is the period, or the frame time when frames are longer.</summary>
    protected virtual void ExecuteUpdate(float dt) { }

    private IEnumerator Loop()
    {
        while (true)
        {
            ExecuteUpdate(MathF.Max(_delta, Time.Delta));
            yield return _delta < Time.Delta ? null : _waitDelta;
        }
    }
}
