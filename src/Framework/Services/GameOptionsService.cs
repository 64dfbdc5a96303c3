using QuillonTools.AudioManager;

/// <summary>Keeps the sound, music and haptics switches in the user save, and puts them into effect.</summary>
public static class GameOptionsService
{
    public static bool IsSoundMuted => Options.IsSoundMuted;

    public static bool IsMusicMuted => Options.IsMusicMuted;

    public static bool HapticsEnabled => Options.HapticsEnabled;

    private static GameOptionData Options => UserSave.Current.GameOptions;

    /// <summary>Applies the saved switches, now and to audio channels that are created later.</summary>
    public static void Initialise()
    {
        AudioManager.ChannelsCreated -= ApplyMutes;
        AudioManager.ChannelsCreated += ApplyMutes;
        ApplyMutes();
        Haptics.UseHaptics = HapticsEnabled;
    }

    public static void MuteSound(bool value)
    {
        Mute(AudioManager.GetNonMusicChannels(), value);
        Options.IsSoundMuted = value;
        UserSave.Current.Save();
    }

    public static void MuteMusic(bool value)
    {
        Mute(AudioManager.GetMusicChannels(), value);
        Options.IsMusicMuted = value;
        UserSave.Current.Save();
    }

    public static void EnableHaptics(bool value)
    {
        Haptics.UseHaptics = value;
        Options.HapticsEnabled = value;
        UserSave.Current.Save();
    }

    /// <summary>Returns whether the sound is now muted.</summary>
    public static bool ToggleSound()
    {
        MuteSound(!IsSoundMuted);
        return IsSoundMuted;
    }

    /// <summary>Returns whether the music is now muted.</summary>
    public static bool ToggleMusic()
    {
        MuteMusic(!IsMusicMuted);
        return IsMusicMuted;
    }

    /// <summary>Returns whether haptics are now enabled.</summary>
    public static bool ToggleHaptics()
    {
        EnableHaptics(!HapticsEnabled);
        return HapticsEnabled;
    }

    private static void ApplyMutes()
    {
        Mute(AudioManager.GetMusicChannels(), IsMusicMuted);
        Mute(AudioManager.GetNonMusicChannels(), IsSoundMuted);
    }

    private static void Mute(IEnumerable<AudioChannel> channels, bool value)
    {
        foreach (var channel in channels)
            channel.Mute(value);
    }
}
