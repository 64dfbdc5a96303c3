using QuillonTools.MobileDebugger;

/// <summary>An example of a method that the overlay runs with an argument.</summary>
public sealed class Dummy : SceneBehaviour
{
    [MobileDebugger.Command("Teleport player on grid")]
    public void TeleportCoord(Vector2 coord) => EngineLog.Info($"Teleport player at {coord}");

    protected override void OnCreated() => MobileDebugger.Subscribe(this);
}
