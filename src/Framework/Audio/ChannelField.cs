namespace QuillonTools.AudioManager;

/// <summary>Names an <see cref="AudioChannel"/> by its id.</summary>
[Serializable]
public sealed class ChannelField
{
    [Serialized]
    private string? _channelId = AudioLibrary.DEFAULT_CHANNEL;

    [Shorthand]
    public static ChannelField From(string id) => new() { _channelId = AudioLibrary.ToChannelId(id) };

    public void SetChannel(string id) => _channelId = AudioLibrary.ToChannelId(id);

    public string GetId() => _channelId ?? "";

    /// <summary>The live channel of that name. Channels exist only while the app plays.</summary>
    public AudioChannel? GetChannel()
    {
        if (Application.IsPlaying)
            return AudioManager.TryGetChannelFromName(GetId(), out var channel) ? channel : null;

        EngineLog.Info("You should not try to get channel this way in editor mode");
        return null;
    }
}
