using QuillonFramework;

namespace Game.Tests.Flow;

public class AppStarterTests : EngineTest
{
    [Fact]
    public void Loading_the_modules_again_replaces_the_first_copies()
    {
        AddContent("module", "components: { Content: }");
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
