namespace Kiln;

/// <summary>Plays one clip at a time, in real time whatever the time scale. Switching it off stops it.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public bool PlayOnEnable;
    public bool Loop;
    public bool Mute;
    public float Volume = 1;

    /// <summary>Music is not ducked for effects: when the sum would pass full scale, the effects give way.</summary>
    public bool IsMusic;

    /// <summary>The speed of playback: 2 is an octave up and half as long.</summary>
    public float Pitch = 1;

    /// <summary>0 sounds the same from anywhere; 1 follows the distance and side from the listener.</summary>
    [Range(0, 1)]
    public float SpatialBlend;

    /// <summary>Nearer than this, a spatial sound is at its full volume.</summary>
    public float MinDistance = 1;

    /// <summary>From here on, a spatial sound is silent.</summary>
    public float MaxDistance = 50;

    private AudioClip? _started;
    private bool _isPaused;
    private long _ticket;

    public bool IsPlaying => _started is not null && !_isPaused;

    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }

    private Playback Playback => new(Gains(), Math.Clamp(Pitch, 0.01f, 8), Loop, _isPaused, IsMusic);

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not { Length: > 0 } || !IsActiveAndEnabled)
            return;
        _started = Clip;
        AudioSystem.Add(this);
        _ticket = AudioSystem.Mixer?.Start(Clip.Prepare(), Playback) ?? 0;
    }

    public void Pause() => _isPaused = _started is not null;

    /// <summary>Goes on from a pause, or starts the clip when it is stopped.</summary>
    public void Resume()
    {
        if (_started is null)
            Play();
        _isPaused = false;
    }

    public void Stop()
    {
        if (_started is null)
            return;
        AudioSystem.Mixer?.Stop(_ticket);
        Finish();
    }

    internal void Advance(float seconds)
    {
        Playback playback = Playback;
        AudioSystem.Mixer?.Steer(_ticket, playback);
        if (_isPaused)
            return;

        Position += seconds * playback.Pitch;
        if (Loop)
            Position %= _started!.Length;
        else if (Position >= _started!.Length)
            Finish(); // The device runs a little behind the engine, so the voice is left to end by itself.
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    private void Finish()
    {
        AudioSystem.Remove(this);
        _started = null;
        _isPaused = false;
        Position = 0;
    }

    private Vector2 Gains()
    {
        float volume = Mute ? 0 : Maths.Clamp01(Volume);
        if (SpatialBlend <= 0 || AudioListener.Current is not { } listener)
            return new Vector2(volume);

        Vector3 offset = Transform.Position - listener.Transform.Position;
        float distance = offset.Length();
        float falloff =
            distance <= MinDistance
                ? 1
                : MinDistance / distance * Maths.InverseLerp(MaxDistance, MinDistance, distance);
        float side = Vector3.Dot(offset.Normalized, listener.Transform.Right);
        return volume * Vector2.Lerp(Vector2.One, Stereo.Pan(side) * falloff, Maths.Clamp01(SpatialBlend));
    }
}
