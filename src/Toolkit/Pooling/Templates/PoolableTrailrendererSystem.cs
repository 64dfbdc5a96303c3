/// <summary>A pooled template that is handed out by its trail.</summary>
[Serializable]
public sealed class PoolableTrailrendererSystem : PoolableObject<TrailRenderer>;
