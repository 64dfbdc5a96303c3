namespace Kiln;

/// <summary>What stopping a particle system does to the particles that are out.</summary>
public enum ParticleStopMode
{
    /// <summary>They live out their lives.</summary>
    StopEmitting,

    /// <summary>They vanish at once.</summary>
    StopAndClear,
}
