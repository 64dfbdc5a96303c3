namespace Kiln;

/// <summary>The kinds of short vibration that <see cref="Vibration"/> plays.</summary>
public enum HapticPreset
{
    None = -1,
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
