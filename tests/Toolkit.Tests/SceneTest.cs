namespace Toolkit.Tests;

/// <summary>Base of tests that change scenes.</summary>
public abstract class SceneTest : EngineTest
{
    /// <summary>Replaces the loaded scenes by an empty one, and lets what that destroys go.</summary>
    protected void ChangeScene()
    {
        AddContent("scenes/next", "place: []");
        ProjectSettings.Current.ScenePaths.Add("scenes/next");
        Scenes.Load("next");
        Host.Step();
    }
}
