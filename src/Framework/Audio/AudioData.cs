namespace QuillonTools.AudioManager;

/// <summary>One sound: its clips, its channel, and how loud and high it plays.</summary>
public sealed class AudioData : DataAsset
{
    /// <summary>Plays from <see cref="audioClips"/> instead of <see cref="audioClip"/>.</summary>
    public bool multi;
    public AudioClip? audioClip;
    public ShuffleModes shuffleMode;
    public List<AudioClip> audioClips = [];
    public ChannelField channel = new();
    public bool playOnAwake;
    public bool loop;

    /// <summary>Multiplies every volume, also one that a caller asks for.</summary>
    public float volumeRatio = 1;
    public float volume = 1;
    public float pitch = 1;

    [Range(0, 1)]
    public float spatialBlend;
    public float minDistance = 1;
    public float maxDistance = 50;
    public bool randomizePitch;
    public float minPitch;
    public float maxPitch;

    private int _currentAudioClipIndex;
    private List<AudioClip>? _availableAudioClips;
    private AudioClip? _previousAudioClip;

    public string ID => Name.Replace(' ', '_');

    /// <summary>The editor's reset command.</summary>
    public void Reset() => AudioLibrary.Load();

    /// <summary>The clip to play now. All that play this sound share one place in the list.</summary>
    internal AudioClip? NextClip()
    {
        if (!multi || audioClips.Count == 0)
            return audioClip;
        if (audioClips.Count == 1)
            return audioClips[0];
        return shuffleMode switch
        {
            ShuffleModes.Random => audioClips[Chance.Range(0, audioClips.Count)],
            ShuffleModes.RandomWithoutRepetitions => NextUnrepeated(),
            _ => NextInOrder(),
        };
    }

    private AudioClip NextInOrder()
    {
        int index = _currentAudioClipIndex % audioClips.Count;
        _currentAudioClipIndex = (index + 1) % audioClips.Count;
        return audioClips[index];
    }

    private AudioClip NextUnrepeated()
    {
        _availableAudioClips ??= [.. audioClips];
        AudioClip picked = _availableAudioClips[Chance.Range(0, _availableAudioClips.Count)];
        if (_previousAudioClip is not null)
            _availableAudioClips.Add(_previousAudioClip);
        _availableAudioClips.Remove(picked);
        return _previousAudioClip = picked;
    }
}
