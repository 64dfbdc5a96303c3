namespace QuillonTools.AudioManager;

/// <summary>The game's audio channels and the catalogue of its sounds.</summary>
public sealed class AudioLibrary : DataAsset
{
    public const string DEFAULT_CHANNEL = "DEFAULT";

    public List<ChannelItem> Channels = [];

    /// <summary>Playback does not read this, but what it lists is loaded, and so rendered, at start-up.</summary>
    public List<AudioItem> AudioObjects = [];

    private static AudioLibrary? _loaded;

    private string[] _channelArray = [];

    /// <summary>The ids of the channels.</summary>
    public string[] ChannelArray
    {
        get
        {
            if (_channelArray.Length != Channels.Count)
                _channelArray = [.. Channels.Select(channel => channel.Id)];
            return _channelArray;
        }
    }

    /// <summary>The library, loaded on first use; null after an error when it cannot be had.</summary>
    public static AudioLibrary? Load()
    {
        if (_loaded.IsAlive())
            return _loaded;
        if (AudioSettings.IsAddressBasedLoading(AudioSettings.Current.LoadingMode))
        {
            EngineLog.Error("[AudioManager] Address-based loading is not supported yet");
            return null;
        }
        _loaded = Resources.Load<AudioLibrary>("AudioLibrary");
        if (_loaded is null)
            EngineLog.Error("[AudioManager] Cant find library in resources folder");
        return _loaded;
    }

    /// <summary>Does nothing: <see cref="ChannelArray"/> keeps itself up to date.</summary>
    public void Refresh() { }

    internal static string ToChannelId(string name) => name.Replace(' ', '_').ToUpperInvariant();
}
