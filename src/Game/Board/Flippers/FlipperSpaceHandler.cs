/// <summary>Marks the object that holds a table's flippers.</summary>
public sealed class FlipperSpaceHandler : SceneBehaviour;
