/*
 * Checks the pieces that run while an app starts: framework settings, start-up modules, the event
 * system, the splash and the loading screen. Settings are registered as content before the
 * start-up hooks run, because the hooks are what make them readable. The other tests spawn or
 * create their object directly, step Host where removal or timing takes frames, and then look at
 * the scene, the frame count or the object's own state.
 */
using QuillonFramework;

namespace Framework.Tests;

public class StartupTests : EngineTest
{
    [Theory]
    [InlineData("", 60, -1)]
    [InlineData("targetFramerate: Fps30\nscreenSleepMode: SystemSettings", 30, -2)]
    public void Settings_give_the_frame_rate_and_the_sleep_timeout(string fields, int frameRate, int timeout)
    {
        AddContent("resources/QuillonFrameworkSettings", $"asset: FrameworkSettings\n{fields}");
        Engine.RunStartupHooks();

        Assert.Equal((frameRate, timeout), (FrameworkSettings.TargetFrameRate, FrameworkSettings.ScreenSleepMode));
        // Neither case sets sceneSettings. Reading it throws an error that names the missing field
        // instead of returning null.
        Assert.Contains(
            "sceneSettings",
            Assert.Throws<InvalidOperationException>(() => FrameworkSettings.SceneSettings).Message
        );
    }

    [Fact]
    public void Missing_settings_are_named()
    {
        // The hooks get through without the settings content. The error comes at the first read
        // and names the missing resource.
        Engine.RunStartupHooks();

        var error = Assert.Throws<InvalidOperationException>(() => FrameworkSettings.TargetFrameRate);
        Assert.Contains("QuillonFrameworkSettings", error.Message);
    }

    /// <summary>
    /// The last number is how many copies of the module the scene should hold. Naming All does not
    /// help when Development is listed beside it: that case loads nothing.
    /// </summary>
    [Theory]
    [InlineData("include: true", 1)]
    [InlineData("include: false", 0)]
    [InlineData("buildTypeActivation: [Development, SoftLaunch]", 1)]
    [InlineData("buildTypeActivation: [Development, Launch, UA]", 0)]
    [InlineData("buildTypeActivation: [All, Development]", 0)]
    public void Module_is_loaded_once_if_it_is_meant_for_this_build(string field, int copies)
    {
        AddContent("module", "components: { Content: }");
        var config = Load<AppStartConfig>($"asset: AppStartConfig\nmodules: [{{ prefab: module, {field} }}]");
        var loader = new ModuleLoader(config.Modules);

        loader.LoadAll();
        // A second LoadAll adds no copy, so the loader has to remember what it loaded.
        loader.LoadAll();
        Assert.Equal(copies, Scenes.Active.Roots.Count);

        loader.UnloadAll();
        // Unloaded modules leave the scene only after a frame. The LoadAll further down shows that
        // unloading also clears the loader's memory of them.
        Host.Step();
        Assert.Empty(Scenes.Active.Roots);

        loader.LoadAll();
        Assert.Equal(copies, Scenes.Active.Roots.Count);
    }

    [Fact]
    public void Event_system_is_made_only_when_there_is_none()
    {
        EventSystemChecker.Check();
        // The second call finds the event system made by the first and leaves it alone.
        EventSystemChecker.Check();

        Assert.Equal("EventSystem", Assert.Single(KilnObject.FindAll<PointerInputModule>()).SceneObject.Name);
    }

    /// <summary>
    /// Half a second takes 30 frames at 60 a second. When switched off, the callback comes before
    /// any frame has run.
    /// </summary>
    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 0)]
    public void Splash_shows_for_its_duration_when_it_is_switched_on(bool used, int frames)
    {
        var splash = Spawn<SplashScreen>(
            $$"""
            components: { SplashScreen: { useForAndroid: {{(
                used ? "true" : "false"
            )}}, splash: ./Picture, splashDuration: 0.5 } }
            place: [{ name: Picture, active: false }]
            """
        );
        var picture = splash.Transform.Children[0].SceneObject;
        var ended = false;

        splash.Show(() => ended = true);
        Assert.Equal(used, picture.ActiveSelf);
        Host.RunUntil(() => ended);
        Assert.Equal((frames, false), (Time.FrameCount, picture.ActiveSelf));

        SplashScreen.Dispose();
        Host.Step();
        Assert.False(picture.IsAlive());
        // Disposing again when the splash is already gone must do nothing.
        SplashScreen.Dispose();
    }

    [Fact]
    public void Loading_screen_starts_opaque_follows_progress_and_shows_again_empty()
    {
        // The group starts with alpha 0, yet the screen counts as shown below without a call to
        // Show, so it makes itself opaque on its own. No label is assigned, which SetLoadingInfo
        // has to tolerate.
        var screen = Spawn<SceneLoadingScreen>(
            """
            rect: {}
            components: { CanvasGroup: { alpha: 0 }, Image: , SceneLoadingScreen: { group: ., progressBar: . } }
            """
        );
        var bar = screen.GetComponent<Image>();

        screen.UpdateProgress(0.4f);
        screen.SetLoadingInfo("No label shows this");
        Assert.Equal((true, 0.4f), (screen.IsShown, bar.FillAmount));

        screen.Hide();
        Assert.False(screen.IsShown);
        screen.Show();
        // Show resets the bar, which would otherwise still stand at 0.4 from the load before.
        Assert.Equal((true, 0f), (screen.IsShown, bar.FillAmount));

        // Only a screen that is fully opaque counts as shown.
        screen.GetComponent<CanvasGroup>().Alpha = 0.99f;
        Assert.False(screen.IsShown);
    }

    [Fact]
    public void Frames_go_on_behind_another_window_while_the_one_loading_screen_is_up()
    {
        const string loading = "components: { CanvasGroup: , SceneLoadingScreen: { group: . } }";
        var screen = Spawn<SceneLoadingScreen>(loading);
        Assert.True(Application.RunInBackground);

        // A second one is turned away, and its going changes nothing.
        Spawn(loading);
        // The duplicate is gone after one frame. Its removal must not switch RunInBackground off,
        // as the first screen is still up.
        Host.Step();
        Assert.Single(KilnObject.FindAll<SceneLoadingScreen>());
        Assert.True(Application.RunInBackground);

        screen.Hide();
        Assert.False(Application.RunInBackground);
        screen.Show();
        Assert.True(Application.RunInBackground);
    }
}
