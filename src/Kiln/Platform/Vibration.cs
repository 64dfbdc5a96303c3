namespace Kiln;

/// <summary>Asks the host for a vibration, at once and whatever the player's options say.</summary>
public static class Vibration
{
    /// <summary>A host with something to shake listens here.</summary>
    public static event Action<HapticPreset>? Played;

    public static void Play(HapticPreset preset)
    {
        if (preset != HapticPreset.None)
            Played?.Invoke(preset);
    }
}
