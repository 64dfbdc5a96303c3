/// <summary>A pooled template that is handed out by its particle system.</summary>
[Serializable]
public sealed class PoolableParticleSystem : PoolableObject<ParticleSystem>;
