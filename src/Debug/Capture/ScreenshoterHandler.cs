/// <summary>Lists the sprites that a capture tool would take. The game has no such tool, so nothing is captured.</summary>
public sealed class ScreenshoterHandler : SceneBehaviour
{
    public List<SpriteData> Targets = [];

    public void TryCaptureAll() { }
}
