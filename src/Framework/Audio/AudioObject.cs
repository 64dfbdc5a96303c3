namespace QuillonTools.AudioManager;

/// <summary>Plays an <see cref="AudioData"/> on the audio source of its object, as a member of the sound's channel.</summary>
[Requires<AudioSource>]
public sealed class AudioObject : SceneBehaviour
{
    /// <summary>As a volume or a pitch, stands for the sound's own.</summary>
    public const float FROM_DATA = 999;

    public AudioData? currentAudioData;

    /// <summary>Playing again restarts the clip instead of letting it finish.</summary>
    public bool canOverride;
    public bool playOnEnable;
    public string channelId = "";

    private AudioChannel? _channel;
    private AudioSource? _audioSource;
    private float _baseVolume;
    private bool _isSetup;

    private float ChannelVolume => _channel?.VolumeFactor ?? 1;

    /// <summary>Gives the object its sound, unless it is set up already or came with one.</summary>
    public void Setup(AudioData? data)
    {
        if (_audioSource is null)
        {
            _audioSource = GetComponent<AudioSource>();
            data = currentAudioData ?? data;
        }
        if (_isSetup)
            return;

        currentAudioData = data;
        _isSetup = true;
        if (data is not null)
        {
            channelId = data.channel.GetId();
            _channel = data.channel.GetChannel();
            if (_channel is not null)
                _audioSource.Mute = _channel.IsMuted;
        }
        AudioManager.AddItem(this);
    }

    /// <summary>Plays the sound as it is described. Event lists can call this.</summary>
    public void Play() => Play(FROM_DATA, FROM_DATA);

    public void Play(float pVolume, float pPitch)
    {
        if (currentAudioData is not { } data)
        {
            EngineLog.Error($"there is no AudioData attached to \"{Name}\" AudioObject. Can't play audio.");
            return;
        }

        // An object that has never been enabled has no source yet, and could not be heard.
        if (_audioSource is not { } source || (!canOverride && source.Clip == data.audioClip && source.IsPlaying))
            return;

        source.Clip = data.NextClip();
        _baseVolume = pVolume == FROM_DATA ? data.volume : pVolume;
        source.Volume = data.volumeRatio * _baseVolume * AudioSettings.Current.GlobalVolume * ChannelVolume;
        source.Pitch = pPitch == FROM_DATA ? data.pitch : pPitch;
        source.PlayOnEnable = data.playOnAwake;
        source.Loop = data.loop;
        source.IsMusic = _channel?.Tag == AudioManager.ChannelTag.Music;
        source.SpatialBlend = data.spatialBlend;
        source.MinDistance = data.minDistance;
        source.MaxDistance = data.maxDistance;
        if (data.randomizePitch)
            source.Pitch = Chance.Range(data.minPitch, data.maxPitch);
        source.Play();
    }

    /// <summary>Plays the object's own sound. An object without one first takes the given sound, if that is spatial.</summary>
    public void Play(AudioData pAudioData, float pVolume, float pPitch)
    {
        if (currentAudioData is null && pAudioData.spatialBlend != 0)
        {
            // Being enabled has set the object up with no sound, which would turn this one away.
            Release();
            Setup(pAudioData);
        }
        Play(pVolume, pPitch);
    }

    public bool IsPlaying() => _audioSource is { IsPlaying: true };

    public void Pause() => _audioSource?.Pause();

    public void Resume() => _audioSource?.Resume();

    public void Stop()
    {
        if (IsPlaying())
            _audioSource!.Stop();
    }

    public void Mute(bool value) => _audioSource?.Mute = value;

    public void SetOverride(bool value) => canOverride = value;

    /// <summary>Returns a playing sound to its own volume under the global and the channel's.</summary>
    public void UpdateVolume()
    {
        if (IsPlaying() && currentAudioData is { } data)
            _audioSource!.Volume = data.volumeRatio * data.volume * AudioSettings.Current.GlobalVolume * ChannelVolume;
    }

    /// <summary>Scales the volume that a playing sound was started with. The global volume is left out.</summary>
    public void ChangeVolume(float pVolume)
    {
        if (IsPlaying() && currentAudioData is { } data)
            _audioSource!.Volume = _baseVolume * data.volumeRatio * pVolume * ChannelVolume;
    }

    /// <summary>Leaves the manager and the channel, so that the next <see cref="Setup"/> takes effect.</summary>
    internal void Release()
    {
        if (_isSetup)
            AudioManager.RemoveItem(this);
        _isSetup = false;
    }

    protected override void OnEnabled()
    {
        Setup(currentAudioData);
        if (playOnEnable)
            Play();
    }

    protected override void OnDisabled() => Release();
}
