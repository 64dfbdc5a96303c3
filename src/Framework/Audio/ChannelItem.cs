namespace QuillonTools.AudioManager;

/// <summary>A channel as the <see cref="AudioLibrary"/> describes it.</summary>
[Serializable]
public sealed class ChannelItem
{
    public string Id = "";
    public float StartVolume = 1;
    public AudioManager.ChannelTag Tag;

    public ChannelItem() { }

    public ChannelItem(string name) => Id = AudioLibrary.ToChannelId(name);
}
