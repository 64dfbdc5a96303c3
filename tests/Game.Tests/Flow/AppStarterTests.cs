/*
 * Checks what the start of the application does to the engine and to the scene. The first test
 * appends its own fields to the framework settings, launches, and reads the frame rate and sleep
 * mode back from the engine. The second launches nothing: it calls AppStarter directly and
 * compares the scene's roots after one load and after two.
 */
using Isolation;
using QuillonFramework;

namespace Game.Tests.Flow;

public class AppStarterTests : EngineTest
{
    [Theory]
    [InlineData("", 60, true)]
    [InlineData("targetFramerate: Fps30\nscreenSleepMode: SystemSettings", 30, false)]
    public void Start_up_hands_the_frame_rate_and_the_sleep_mode_to_the_engine(
        string fields,
        int frameRate,
        bool keepAwake
    )
    {
        UseGameContent();
        var settings = Path.Combine(Repository.ContentFolder, "resources", "QuillonFrameworkSettings.yaml");
        AddContent("resources/QuillonFrameworkSettings", $"{File.ReadAllText(settings)}\n{fields}");
        (Application.TargetFrameRate, Screen.KeepAwake) = (45, !keepAwake);

        Engine.Launch();
        Host.Step();

        Assert.Equal((frameRate, keepAwake), (Application.TargetFrameRate, Screen.KeepAwake));
    }

    [Fact]
    public void Loading_the_modules_again_replaces_the_first_copies()
    {
        AddContent("module", "components: { Content: }");
        // The second entry has include: false, so a single root also shows that it was left out.
        var config = Load<AppStartConfig>(
            "asset: AppStartConfig\nmodules: [{ prefab: module }, { prefab: module, include: false }]"
        );
        Assert.False(AppStarter.UnloadModules());

        AppStarter.LoadModules(config);
        var first = Assert.Single(Scenes.Active.Roots);
        AppStarter.LoadModules(config);
        Host.Step();

        Assert.False(first.IsAlive());
        Assert.NotSame(first, Assert.Single(Scenes.Active.Roots));
        Assert.True(AppStarter.UnloadModules());
        Host.Step();
        Assert.Empty(Scenes.Active.Roots);
    }
}
