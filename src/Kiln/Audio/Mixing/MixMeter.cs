namespace Kiln;

/// <summary>
/// A reading of the <see cref="Mixer"/>: the highest peak of the sum before it is held under full scale, and the lowest
/// gain that the music was given, 1 when it was left alone.
/// </summary>
public readonly record struct MixMeter(float SumPeak, float MusicGain);
