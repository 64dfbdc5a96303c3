/// <summary>Marks a rail or a wall.</summary>
public sealed class Wall : SceneBehaviour;
