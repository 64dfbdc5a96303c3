/// <summary>Plays short vibrations, when the player wants them and not too close together.</summary>
public static class Haptics
{
    private const float MIN_DELAY_HAPTICS = 0.1f;
    private const bool AUTHORIZE_MORE_VIBRATION_FOR_ANDROID = false;

    // Frames that add up to the spacing exactly must not fall a hair short of it.
    private const double ROUNDING = 1e-6;

    private static double _lastHapticTime;

    public static bool UseHaptics { get; set; }

    /// <summary>Returns whether a vibration was played. <paramref name="force"/> skips the spacing, not the option.</summary>
    public static bool PlayHaptic(HapticPreset type, bool force = false)
    {
        if (!UseHaptics || (!force && Time.PreciseNow - _lastHapticTime < MIN_DELAY_HAPTICS - ROUNDING))
            return false;

        Vibration.Play(AUTHORIZE_MORE_VIBRATION_FOR_ANDROID ? type : HapticPreset.LightImpact);
        _lastHapticTime = Time.PreciseNow;
        return true;
    }
}
