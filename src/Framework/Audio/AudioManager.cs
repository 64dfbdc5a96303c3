/*
 * Builds the channels from the library and keeps a pool of audio objects for sounds that have no
 * object of their own. Initialise makes the pool first, then the channels. Play takes an idle pool
 * object, or adds one, and hands it the sound. The object's Setup calls back into AddItem, which
 * enters it in the sound's channel, and its Release leaves again through RemoveItem.
 */
using System.Diagnostics.CodeAnalysis;

namespace QuillonTools.AudioManager;

/// <summary>Keeps the audio channels, and lends out pooled audio objects for one-off sounds.</summary>
public static class AudioManager
{
    private const string POOL_OBJECT_PREFIX = "AudioObjectPool_";

    private static List<AudioObject> _audioObjects = [];
    private static List<AudioChannel> _channels = [];
    private static List<AudioObject> _audioPool = [];
    private static Transform? _poolContainer;

    /// <summary>Raised by <see cref="Initialise"/> once the channels exist, before any of them has made a sound.</summary>
    public static event Action? ChannelsCreated;

    /// <summary>What kind of sound a channel carries.</summary>
    public enum ChannelTag
    {
        None,
        Sfx,
        Music,
        Voice,
        UI,
    }

    public static bool IsMuted { get; private set; }

    public static void Initialise()
    {
        _audioObjects = [];
        _channels = [];
        CreateSourcePool();
        // Without a library the channel list stays empty, but ChannelsCreated is still raised.
        AudioLibrary.Load()?.Channels.ForEach(CreateChannel);
        ChannelsCreated?.Invoke();
    }

    public static void CreateSourcePool()
    {
        _audioPool = [];
        if (!_poolContainer.IsAlive())
            _poolContainer = new SceneObject("AudioPool").Transform;
        // A count of 10 names them AudioObjectPool_00 to AudioObjectPool_09; with zero, Play adds
        // objects as it needs them.
        for (int i = 0; i < AudioSettings.Current.PoolCount; i++)
            AddPoolObject($"{POOL_OBJECT_PREFIX}{i:00}");
    }

    public static void CreateChannel(ChannelItem item) =>
        _channels.Add(new AudioChannel(item.Id, item.Tag, item.StartVolume));

    /// <summary>Plays a sound on a pooled object, which is lent out again as soon as it is not playing.</summary>
    public static AudioObject Play(AudioData? data)
    {
        AudioObject player = GetAvailablePooledSource();
        if (player.currentAudioData != data)
        {
            // Has to run while currentAudioData still holds the old sound, because RemoveItem
            // finds the channel to leave through it.
            player.Release();
            player.Mute(false); // The last sound's channel has no say over this one.
        }
        // A new pool object is set up while still inactive: enabling it first would run Setup with
        // no sound, and this one would then be turned away.
        player.Setup(data);
        player.SceneObject.SetActive(true);
        player.Play();
        return player;
    }

    public static AudioObject GetAvailablePooledSource()
    {
        // The pool is an ordinary scene object, and goes when its scene does.
        if (!_poolContainer.IsAlive())
            CreateSourcePool();
        foreach (AudioObject pooled in _audioPool)
        {
            if (pooled.IsAlive() && !pooled.IsPlaying())
                return pooled;
        }
        return AddPoolObject(POOL_OBJECT_PREFIX + "added");
    }

    public static void AddItem(AudioObject audioObject)
    {
        _audioObjects.Add(audioObject);
        FindChannelOf(audioObject)?.Add(audioObject);
    }

    public static void RemoveItem(AudioObject audioObject)
    {
        _audioObjects.Remove(audioObject);
        FindChannelOf(audioObject)?.Remove(audioObject);
    }

    /// <summary>
    /// The match is exact and the first channel of that name wins. An id made by ToChannelId from
    /// "Boss Fight" is found as BOSS_FIGHT only.
    /// </summary>
    public static bool TryGetChannelFromName(string name, [NotNullWhen(true)] out AudioChannel? channel)
    {
        foreach (AudioChannel candidate in _channels)
        {
            if (candidate.Name != name)
                continue;
            channel = candidate;
            return true;
        }
        channel = null;
        return false;
    }

    public static List<AudioChannel> GetMusicChannels() => GetChannelsByTag(ChannelTag.Music);

    public static List<AudioChannel> GetNonMusicChannels() => _channels.FindAll(c => c.Tag != ChannelTag.Music);

    public static List<AudioChannel> GetChannelsByTag(ChannelTag tag) => _channels.FindAll(c => c.Tag == tag);

    /// <summary>
    /// Overwrites each channel's own mute state, so unmuting all also unmutes a channel that was
    /// muted by itself.
    /// </summary>
    public static void MuteAll(bool value)
    {
        IsMuted = value;
        foreach (AudioChannel channel in _channels)
            channel.Mute(value);
    }

    public static void ToggleMuteAll() => MuteAll(!IsMuted);

    private static AudioObject AddPoolObject(string name)
    {
        var holder = new SceneObject(name, _poolContainer);
        // Switched off before the component is added, so that OnEnabled waits until Play activates
        // the object.
        holder.SetActive(false);
        var pooled = holder.AddComponent<AudioObject>();
        _audioPool.Add(pooled);
        return pooled;
    }

    /// <summary>
    /// An object without a sound quietly belongs to no channel; a sound whose channel is not found
    /// also logs an error.
    /// </summary>
    private static AudioChannel? FindChannelOf(AudioObject audioObject)
    {
        if (audioObject.currentAudioData is not { } data)
            return null;
        AudioChannel? channel = data.channel.GetChannel();
        if (channel is null)
            EngineLog.Error("Cant find channel name " + data.channel.GetId());
        return channel;
    }
}
