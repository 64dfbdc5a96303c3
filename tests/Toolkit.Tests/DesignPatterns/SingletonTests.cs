/*
 * Tests how singletons are created, replaced and destroyed under different Singleton attributes,
 * and how start-up and shutdown affect them. Nested classes cover the defaults, a scene-bound
 * instance that ignores newcomers and one that gives way to them. Add puts each component on an
 * object of its own, so a test can tell the loss of a component from the loss of its object.
 */
using QuillonTools.Core.BuildHelpers;
using QuillonTools.Core.DesignPatterns;
using QuillonTools.Core.DesignPatterns.Helpers;

namespace Toolkit.Tests;

public class SingletonTests : SceneTest
{
    [Fact]
    public void Unmarked_class_creates_itself_once_and_outlives_its_scene()
    {
        // Reading Instance is what creates the object, named after the full type name.
        var first = Unmarked.Instance;
        ChangeScene();

        Assert.Equal(typeof(Unmarked).FullName, first.Name);
        Assert.Same(first, Unmarked.Instance);
        Assert.Single(KilnObject.FindAll<Unmarked>());
    }

    [Fact]
    public void Ignored_newcomer_loses_its_component_or_its_whole_object()
    {
        var (kept, keptLocal) = (Add<Unmarked>(), Add<Local>());
        var (second, secondLocal) = (Add<Unmarked>(), Add<Local>());
        Host.Step();

        Assert.Same(kept, Unmarked.Instance);
        Assert.Same(keptLocal, Local.Instance);
        Assert.False(second.IsAlive());
        // By default just the surplus component goes; DestroyMode.SceneObject on Local takes the
        // object with it.
        Assert.True(second.SceneObject.IsAlive());
        Assert.False(secondLocal.SceneObject.IsAlive());
        // An ignored newcomer never became the instance, so OnUninstantiate is not called for it.
        Assert.Equal(0, Local.Uninstantiated);
    }

    [Fact]
    public void Last_of_several_replacing_newcomers_is_the_instance_at_once()
    {
        Replacing[] all = [Add<Replacing>(), Add<Replacing>(), Add<Replacing>()];
        // The replacement shows before any frame has passed, while the objects of the replaced
        // ones are checked after a step.
        Assert.Same(all[2], Replacing.Instance);

        Host.Step();
        Assert.Equal([false, false, true], all.Select(one => one.SceneObject.IsAlive()));
        Assert.Same(all[2], Replacing.Instance);
    }

    [Fact]
    public void Local_instance_goes_with_its_scene_and_is_created_only_by_force()
    {
        Add<Local>();
        ChangeScene();
        // With AutoCreateMode.Disable, reading Instance gives null and creates nothing;
        // Instantiate below creates it on the given object all the same.
        Assert.Null(Local.Instance);
        Assert.Equal(1, Local.Uninstantiated);

        var holder = new SceneObject();
        Local.Instantiate(null, holder);
        Assert.Same(holder, Local.Instance?.SceneObject);
    }

    [Fact]
    public void Nothing_is_created_once_the_application_quits()
    {
        var service = CoroutineService.Instance;
        Engine.Shutdown();
        // The existing instance has to go first, or Instance could return it and prove nothing
        // about creation.
        KilnObject.DestroyNow(service.SceneObject);

        Assert.Null(CoroutineService.Instance);
        Assert.Null(CoroutineService.Delay(1f, null));
    }

    [Fact]
    public void Start_up_loads_the_assets_that_exist_and_creates_the_automatic_components()
    {
        // Content is supplied for BuildSetting alone, so ScriptingSymbolManaged stays null below
        // without failing the start-up.
        AddContent("resources/BuildHelpersSetting", "{ asset: BuildSetting, buildType: SoftLaunch }");
        Engine.RunStartupHooks();
        // What the hooks created must outlive this change of scene to pass the checks below.
        ChangeScene();
        var frames = 0;
        StateMachineUpdater.Instance.OnUpdate += () => frames++;
        Host.Step(3);

        Assert.Equal(BuildTypes.SoftLaunch, BuildSetting.Instance.BuildType);
        Assert.Null(ScriptingSymbolManaged.Instance);
        Assert.Equal(3, frames);
        Assert.NotNull(SceneObject.Find("QuillonTools.Core.Helpers.Device"));
    }

    private static T Add<T>()
        where T : Component => new SceneObject().AddComponent<T>();

    private sealed class Unmarked : Singleton<Unmarked>;

    [Singleton(
        KeepOnSceneLoadMode.Disable,
        MultipleInstanceMode.Ignore,
        AutoCreateMode.Disable,
        DestroyMode.SceneObject
    )]
    private sealed class Local : Singleton<Local>
    {
        public static int Uninstantiated;

        protected override void OnUninstantiate() => Uninstantiated++;
    }

    [Singleton(
        KeepOnSceneLoadMode.Disable,
        MultipleInstanceMode.Replace,
        AutoCreateMode.Disable,
        DestroyMode.SceneObject
    )]
    private sealed class Replacing : Singleton<Replacing>;
}
