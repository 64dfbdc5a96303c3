/// <summary>A pooled template that is handed out by its line.</summary>
[Serializable]
public sealed class PoolableLinerendererSystem : PoolableObject<LineRenderer>;
