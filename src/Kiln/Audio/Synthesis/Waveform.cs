namespace Kiln;

/// <summary>The raw material of a <see cref="SoundLayer"/>.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>A plucked string.</summary>
    Pluck,

    /// <summary>An even hiss, to be shaped by a filter. It has no pitch.</summary>
    Noise,

    /// <summary>Scattered pops, as of fire or splinters. The pitch is their number per second.</summary>
    Crackle,
}
