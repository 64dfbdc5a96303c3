/// <summary>Marks an object for tools that draw a scene's layout. It does nothing in the game.</summary>
public sealed class GizmoDrawer : SceneBehaviour;
