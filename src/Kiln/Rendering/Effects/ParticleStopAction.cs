namespace Kiln;

/// <summary>What happens to a particle system's object once its last particle, and its children's, is gone.</summary>
public enum ParticleStopAction
{
    None,
    Disable,
    Destroy,
}
