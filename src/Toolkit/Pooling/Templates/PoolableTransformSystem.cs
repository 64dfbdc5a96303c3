/// <summary>A pooled template that is handed out by its transform.</summary>
[Serializable]
public sealed class PoolableTransformSystem : PoolableObject<Transform>;
