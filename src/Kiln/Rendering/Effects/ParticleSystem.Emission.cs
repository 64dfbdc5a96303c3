namespace Kiln;

// When particles are born, and with what. A pair of numbers is a range that each particle draws from.
public sealed partial class ParticleSystem
{
    // A stream of its own: an effect more or less must not change how the game plays out.
    private static readonly RandomStream Stream = new(1);

    /// <summary>The seconds between being played and the first cycle.</summary>
    public float Delay;

    /// <summary>The seconds for which one cycle emits at a rate. Bursts alone end the emission with the last of them.</summary>
    public float Duration = 1f;
    public bool Loop;

    /// <summary>Makes a looping system start as if it had been running for a while.</summary>
    public bool Prewarm;

    /// <summary>The particles let out at the start of each cycle.</summary>
    public int Burst;
    public List<ParticleBurst> Bursts = [];

    /// <summary>Particles a second.</summary>
    public float Rate;

    /// <summary>Particles for each unit that the object travels.</summary>
    public float RatePerUnit;
    public int MaxParticles = 500;
    public EmitterShape Shape = new();

    /// <summary>Makes the particles move with the object, where otherwise they stay behind in the world.</summary>
    public bool Local;
    public Vector2 Life = new(0.5f);
    public Vector2 Speed = new(3f);
    public Vector2 Size = new(0.3f);

    /// <summary>Degrees.</summary>
    public Vector2 Rotation;

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin;

    /// <summary>Each particle takes one colour from somewhere along it.</summary>
    public Gradient? Color;

    private Particle[] _particles = [];
    private double _clock;
    private double _emissionTime;
    private float _owed;
    private Vector3? _lastPosition;

    private void StartEmission()
    {
        IsEmitting = true;
        _emissionTime = -Delay;
        _owed = 0f;
        _lastPosition = null;
    }

    private void Simulate(float seconds)
    {
        if (IsEmitting && _lastPosition is null && Loop && Prewarm)
            seconds += Delay + Life.Y;
        _clock += seconds;
        if (IsEmitting)
            Emit(seconds);

        // Keeping the order keeps overlapping particles from flickering.
        int kept = 0;
        for (int i = 0; i < ParticleCount; i++)
        {
            if (_clock - _particles[i].Birth < _particles[i].Life && kept++ != i)
                _particles[kept - 1] = _particles[i];
        }
        ParticleCount = kept;
    }

    private void Emit(float seconds)
    {
        Vector3 position = Transform.Position;
        Vector3 travel = position - (_lastPosition ?? position);
        _lastPosition = position;
        double from = Math.Max(_emissionTime, 0);
        double to = _emissionTime += seconds;
        if (to <= from)
            return;

        bool burstsAhead = EmitBurst(0f, Burst, from, to);
        foreach (ParticleBurst burst in Bursts)
            burstsAhead |= EmitBurst(burst.At, burst.Count, from, to);

        float span = (float)((Loop ? to : Math.Min(to, Duration)) - from);
        float due = span > 0f ? Rate * span + RatePerUnit * travel.Length() : 0f;

        // Each is born at its own moment and place within the frame, so that a fast emitter leaves an even stream.
        for (_owed += due; _owed >= 1f; _owed--)
        {
            float back = (_owed - 1f) / due;
            Spawn(position - travel * back, span * back, Stream.Value);
        }
        bool flowing = (Rate > 0f || RatePerUnit > 0f) && to < Duration;
        IsEmitting = Loop || flowing || burstsAhead;
    }

    /// <summary>Lets a burst out if its time lies in a stretch of the emission; true when it is still to come.</summary>
    private bool EmitBurst(double time, int count, double from, double to)
    {
        if (Loop && Duration > 0f && time < from)
            time += Math.Ceiling((from - time) / Duration) * Duration;
        for (int i = 0; time >= from && time < to && i < count; i++)
            Spawn(Transform.Position, 0f, (i + 0.5f) / count);
        return time >= to;
    }

    private void Spawn(Vector3 origin, float age, float share)
    {
        if (ParticleCount >= MaxParticles)
            return;
        if (ParticleCount == _particles.Length)
            Array.Resize(ref _particles, Math.Max(16, ParticleCount * 2));

        (Vector3 offset, Vector3 heading) = Shape.Pick(Stream, share);
        Vector3 velocity = heading * Draw(Speed);
        _particles[ParticleCount++] = new Particle
        {
            Birth = _clock - age,
            Life = Draw(Life),
            Origin = Local ? Vector3.Zero : origin,
            Offset = Local ? offset : Vector3.TransformNormal(offset, Transform.LocalToWorld),
            Velocity = Local ? velocity : Vector3.TransformNormal(velocity, Transform.LocalToWorld),
            Scale = Local ? 1f : MathF.Abs(Transform.WorldScale.X),
            Size = Draw(Size),
            Rotation = Draw(Rotation),
            Spin = Draw(Spin),
            Color = Color?.Evaluate(Stream.Value) ?? Kiln.Color.White,
        };
    }

    private static float Draw(Vector2 range) => Stream.Range(range.X, range.Y);
}
