namespace Kiln;

/// <summary>
/// Lets out small short-lived pictures: sparks, dust, smoke, rings. Systems on its object's children are parts of the
/// same effect: they start with it, and it has not stopped until they have.
/// </summary>
public sealed partial class ParticleSystem : ProceduralRenderer
{
    // Units a second.
    private const float FastestEmitter = 50f;

    private static readonly Roster<ParticleSystem> Playing = new();

    /// <summary>Run whenever the emission starts: the sound of an effect that stays switched on between plays.</summary>
    [Serialized]
    private EventList? _played;

    private List<ParticleSystem>? _parts;

    /// <summary>Raised when the last particle of the whole effect is gone, before the stop action is taken.</summary>
    public event Action<ParticleSystem>? Stopped;

    /// <summary>Whether it starts by itself; the parts of an effect do as its topmost system does.</summary>
    [field: Serialized]
    public bool PlayOnEnable { get; set; } = true;

    [field: Serialized]
    public ParticleStopAction StopAction { get; set; }

    /// <summary>Ignores the engine's time scale.</summary>
    [field: Serialized]
    public bool RealTime { get; set; }

    /// <summary>True from <see cref="Play"/> until the last particle of the whole effect is gone.</summary>
    public bool IsPlaying => Playing.Contains(this);

    public bool IsEmitting { get; private set; }

    public int ParticleCount { get; private set; }

    private List<ParticleSystem> Parts =>
        _parts ??= [.. GetComponentsInChildren<ParticleSystem>(true).Where(part => part != this)];

    private ParticleSystem Topmost => Transform.Parent?.FindComponent<ParticleSystem>()?.Topmost ?? this;

    /// <summary>
    /// Starts the emission over, unless it is looping already; particles that are out live on. The first ones appear at
    /// the end of the frame, so the effect may still be placed after this call.
    /// </summary>
    public void Play(bool withChildren = true)
    {
        if (IsActiveAndEnabled && !(IsEmitting && Loop))
        {
            StartEmission();
            Playing.Add(this);
            _played?.Invoke();
        }
        for (int i = 0; withChildren && i < Parts.Count; i++)
            Parts[i].Play(false);
    }

    public void Stop(bool withChildren = true, ParticleStopMode mode = ParticleStopMode.StopEmitting)
    {
        IsEmitting = false;
        if (mode == ParticleStopMode.StopAndClear)
            ParticleCount = 0;
        for (int i = 0; withChildren && i < Parts.Count; i++)
            Parts[i].Stop(false, mode);
    }

    internal static void Frame()
    {
        foreach (ParticleSystem system in Playing)
            system.Simulate(system.RealTime ? Time.UnscaledDelta : Time.Delta);
        foreach (ParticleSystem system in Playing)
        {
            if (!system.HasWork())
                system.Finish();
        }
    }

    // Room for the bursts of two plays that overlap, and for a whole life's flow of an emitter as fast as the fastest
    // ball, so that it seldom has to grow in the middle of play.
    protected override void OnCreated()
    {
        base.OnCreated();
        int bursts = Burst + Bursts.Sum(burst => burst.Count);
        float flow = (Rate + RatePerUnit * FastestEmitter) * MathF.Max(1f, MathF.Max(Life.X, Life.Y));
        int expected = 2 * bursts + (int)MathF.Ceiling(flow) + 1;
        if (_particles.Length < expected)
            Array.Resize(ref _particles, Math.Max(ParticleCount, Math.Min(expected, MaxParticles)));

        // Found now rather than when the effect first ends, which is in the middle of play.
        _ = Parts;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (Topmost.PlayOnEnable)
            Play(false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop(false, ParticleStopMode.StopAndClear);
        Playing.Remove(this);
    }

    private bool HasWork()
    {
        bool busy = IsEmitting || ParticleCount > 0;
        for (int i = 0; !busy && i < Parts.Count; i++)
            busy = Parts[i].IsEmitting || Parts[i].ParticleCount > 0;
        return busy;
    }

    private void Finish()
    {
        Playing.Remove(this);
        try
        {
            Stopped?.Invoke(this);
        }
        catch (Exception exception) when (EngineLog.IsSurvivable(exception))
        {
            EngineLog.Exception(exception);
        }

        // A listener may have played it again.
        if (IsPlaying)
            return;
        if (StopAction == ParticleStopAction.Disable)
            SceneObject.SetActive(false);
        else if (StopAction == ParticleStopAction.Destroy)
            Destroy(SceneObject);
    }
}
