namespace QuillonTools.AudioManager;

/// <summary>A sound in the catalogue of the <see cref="AudioLibrary"/>.</summary>
[Serializable]
public sealed class AudioItem
{
    public AudioData? AudioData;
    public string Channel = "";

    [Shorthand]
    public static AudioItem From(AudioData sound) => new() { AudioData = sound, Channel = sound.channel.GetId() };
}
