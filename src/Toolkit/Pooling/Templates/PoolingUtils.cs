/// <summary>Marks a scene object that belongs to the pooling set-up.</summary>
public sealed class PoolingUtils : SceneBehaviour;
