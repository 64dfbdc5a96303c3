/*
 * Keeps the audio objects that AudioManager adds on setup and removes on release, and passes each
 * mute or volume change on to them.
 */
namespace QuillonTools.AudioManager;

/// <summary>A group of audio objects that are muted and scaled together.</summary>
public sealed class AudioChannel(string name, AudioManager.ChannelTag tag, float volumeFactor)
{
    private readonly List<AudioObject> _audioObjects = [];

    public string Name { get; } = name;

    public AudioManager.ChannelTag Tag { get; } = tag;

    public bool IsMuted { get; private set; }

    public float VolumeFactor { get; private set; } = volumeFactor;

    public void Add(AudioObject audioObject)
    {
        // Remove takes out one entry only, so a member listed twice would stay behind after it.
        if (!_audioObjects.Contains(audioObject))
            _audioObjects.Add(audioObject);
    }

    public void Remove(AudioObject audioObject) => _audioObjects.Remove(audioObject);

    public void Mute(bool value)
    {
        IsMuted = value;
        foreach (AudioObject member in _audioObjects)
            member.Mute(value);
    }

    public void SetVolume(float factor)
    {
        // Stored before the loop, since UpdateVolume reads it back through the member's channel.
        VolumeFactor = factor;
        foreach (AudioObject member in _audioObjects)
            member.UpdateVolume();
    }
}
