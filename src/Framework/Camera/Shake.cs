namespace QuillonTools.CameraManager.Scripts;

/// <summary>A procedural camera shake, on the scaled clock. Each play runs a copy, so the asset never changes.</summary>
public sealed class Shake : DataAsset
{
    /// <summary>The seconds in which a looping shake fades in, and a stopped one out.</summary>
    public const float TransitionDuration = 1;
    public const float SeedRange = 1000;

    public SmoothTypes smooth = SmoothTypes.EaseOut;
    public NoiseTypes noise;

    /// <summary>In units of the view's own space.</summary>
    public Vector3 moveExtent;

    /// <summary>In degrees.</summary>
    public Vector3 rotateExtent;
    public float speed;
    public bool loop;
    public float duration;

    private Vector3 _seed;
    private float _startTime;

    private float Progress =>
        duration <= 0 ? 1 : MathF.Sin(Maths.Clamp01((Time.Now - _startTime) / duration) * MathF.PI / 2);

    private float Envelope =>
        smooth switch
        {
            SmoothTypes.EaseIn => Progress,
            SmoothTypes.EaseOut => 1 - Progress,
            SmoothTypes.EaseInOut => MathF.Min(Progress, 1 - Progress),
            _ => 1,
        };

    /// <summary>Makes a shake that runs until it is stopped.</summary>
    public static Shake Create(
        SmoothTypes smooth,
        NoiseTypes noise,
        Vector3 moveExtent,
        Vector3 rotateExtent,
        float speed
    )
    {
        Shake shake = Create(smooth, noise, moveExtent, rotateExtent, speed, 0);
        shake.loop = true;
        return shake;
    }

    public static Shake Create(
        SmoothTypes smooth,
        NoiseTypes noise,
        Vector3 moveExtent,
        Vector3 rotateExtent,
        float speed,
        float duration
    )
    {
        var shake = Create<Shake>();
        shake.smooth = smooth;
        shake.noise = noise;
        shake.moveExtent = moveExtent;
        shake.rotateExtent = rotateExtent;
        shake.speed = speed;
        shake.duration = duration;
        return shake;
    }

    /// <summary>Plays a copy and returns it.</summary>
    public Shake Play() => CameraManager.ShakePlay(this);

    public void Initialize()
    {
        _startTime = Time.Now;
        _seed = new Vector3(Chance.Range(0, SeedRange), Chance.Range(0, SeedRange), Chance.Range(0, SeedRange));
        if (!loop)
            return;

        duration = TransitionDuration;
        smooth = smooth switch
        {
            SmoothTypes.EaseInOut => SmoothTypes.EaseIn,
            SmoothTypes.EaseOut => SmoothTypes.Constant,
            _ => smooth,
        };
    }

    /// <summary>Fades the shake out, or ends it at once. One that lasts no longer than the fade is left to run out.</summary>
    public void Stop(bool immediate)
    {
        if (!loop && duration <= TransitionDuration)
            return;
        loop = false;
        smooth = SmoothTypes.EaseOut;
        duration = TransitionDuration;
        _startTime = immediate ? Time.Now - TransitionDuration : Time.Now;
    }

    public bool IsDone() => !loop && Progress >= 1;

    /// <summary>The shake's present turn and offset.</summary>
    public Matrix4x4 ComputeMatrix()
    {
        Vector3 at = (new Vector3(Time.Now) + _seed) * speed;
        Vector3 swing = new Vector3(Swing(at.X), Swing(at.Y), Swing(at.Z)) * Envelope;
        return Matrix4x4.CreateFromQuaternion(Rotations.FromEuler(swing * rotateExtent))
            * Matrix4x4.CreateTranslation(swing * moveExtent);
    }

    private float Swing(float at) => noise == NoiseTypes.Sin ? MathF.Sin(at) : 2 * (Noise.Perlin(at, at) - 0.5f);
}
