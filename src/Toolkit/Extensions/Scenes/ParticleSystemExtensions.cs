namespace SmarterKiln;

/// <summary>Helpers for pooled particle effects.</summary>
public static class ParticleSystemExtensions
{
    /// <summary>Plays a pooled copy and returns it to its pool after some scaled seconds.</summary>
    public static void PlayAndDestroy(this ParticleSystem particleSystem, float delay)
    {
        particleSystem.Play();
        CoroutineService.ReleaseWithDelay(delay, particleSystem);
    }
}
