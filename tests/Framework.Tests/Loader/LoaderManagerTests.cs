/*
 * Drives scene and prefab loading through the one LoaderManager of a launched engine. The
 * constructor registers the content as text, launches the engine and takes the manager from the
 * start scene. A test then describes scene data with Scene, loads it directly or through
 * LoadAndWait, and steps Host so that pending work can finish. Results are read from two sides:
 * LoadedScenes shows what the engine holds and Listed what the manager has recorded, so a scene
 * missing on one side shows up.
 */
using System.Runtime.CompilerServices;
using QuillonTools.LoaderManager;

namespace Framework.Tests;

public class LoaderManagerTests : EngineTest
{
    private readonly LoaderManager _loader;

    /// <summary>
    /// Content has to be registered before Launch, because the start scene is built from it, and
    /// that scene places the LoaderManager which Instance returns afterwards.
    /// </summary>
    public LoaderManagerTests()
    {
        AddContent("project", "asset: ProjectSettings\nscenes: [start, scenes/*]");
        AddContent("start", "place: [{ name: Loader, components: { LoaderManager: } }]");
        AddContent("scenes/bare", "place: [{ name: Rock }]");
        // The SceneContent sits on an object named after its scene, so the name of a loaded
        // content tells which scene it came from. The bare scene above has none, which the error
        // tests rely on.
        foreach (var name in new[] { "systems", "world", "level" })
            AddContent(
                $"scenes/{name}",
                $"place: [{{ name: Light }}, {{ name: {name}, components: {{ SceneContent: }} }}]"
            );
        Engine.Launch();
        _loader = LoaderManager.Instance;
    }

    /// <summary>
    /// Skip(1) drops the start scene, which is loaded first and stays, so an empty result means
    /// that nothing was added to it.
    /// </summary>
    private static string[] LoadedScenes => [.. Scenes.All.Skip(1).Select(scene => scene.Name)];

    private List<ContentData> Listed => _loader.GetAllLoadedLevelData();

    [Fact]
    public void Three_scenes_load_in_order_with_rising_progress_and_one_unloads()
    {
        var load = new MultipleSceneLoad([
            Scene("systems"),
            Scene("world", "shouldBeActiveScene: true"),
            Scene("level", "isLevel: true"),
        ]);
        var progress = new List<float>();
        var endings = 0;
        load.Progressed += progress.Add;
        load.Ended += () => endings++;

        load.LoadInOrder();
        Host.Run(5);

        Assert.Equal(["systems", "world", "level"], LoadedScenes);
        // Comparing the reports with their sorted copy proves that progress never falls. Equal
        // neighbours are allowed.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal((0f, 1f, 1), (progress[0], progress[^1], endings));
        // One finished scene out of three gives exactly 1/3. The index is the number of reports
        // before it, and IndexOf gives -1 if that value was never reported, which fails the range
        // too.
        Assert.InRange(progress.IndexOf(1 / 3f), 18, 60);
        // The level is loaded last, yet the active scene is world because its data asks for it.
        // Active scene and active content are thus chosen separately.
        Assert.Equal(("world", "level"), (Scenes.Active.Name, _loader.ActiveContent!.Name));

        var level = Listed.OfType<SceneData>().Single(data => data.IsLevel);
        string? unloaded = null;
        LoaderManager.SUnload(level, id => unloaded = id);
        Host.Step(2);

        // The callback gets the id, and the data record itself is dead after the unload, not just
        // the scene it described.
        Assert.Equal(("level", false), (unloaded, level.IsAlive()));
        Assert.Equal(["systems", "world"], LoadedScenes);
        Assert.Equal(["systems", "world"], Listed.Select(data => data.Id));
    }

    [Theory]
    [InlineData(ContentData.LoadingMode.AlwaysUnloadBefore, 1, false, false)]
    [InlineData(ContentData.LoadingMode.IgnoreIfAlreadyLoaded, 1, true, true)]
    [InlineData(ContentData.LoadingMode.AllowMultipleInstance, 2, true, false)]
    public void Loading_again_follows_the_mode(
        ContentData.LoadingMode mode,
        int instances,
        bool firstStays,
        bool isSame
    )
    {
        var data = Scene("level", $"unloadMode: {mode}");

        var first = LoadAndWait(data);
        var second = LoadAndWait(data);

        Assert.Equal((instances, instances), (Listed.Count, LoadedScenes.Length));
        // With AlwaysUnloadBefore the first content is gone. With IgnoreIfAlreadyLoaded the second
        // request hands back the first record. With AllowMultipleInstance both live under
        // different records.
        Assert.Equal((firstStays, isSame), (first.Content.IsAlive(), first == second));
        // One instance gives a count of 1 and two instances give 0, so this number is not the
        // length of Listed.
        Assert.Equal(2 - instances, _loader.LoadedContentDataCount);
    }

    [Fact]
    public void Repeated_request_does_not_keep_its_caller_alive()
    {
        var data = Scene("systems", "unloadMode: IgnoreIfAlreadyLoaded");
        LoadAndWait(data);

        // The caller's list is created in a separate method that is not inlined, so no local or
        // temporary in this frame can hold it during the collection.
        var caller = LoadForNewCaller();
        GC.Collect();

        Assert.False(caller.IsAlive);

        [MethodImpl(MethodImplOptions.NoInlining)]
        WeakReference LoadForNewCaller()
        {
            var results = new List<ContentData>();
            // The delegate results.Add has the list as its target. If the loader kept the callback
            // of a request that loads nothing new, the list would survive.
            _loader.Load(data, onFinishLoad: results.Add);
            return new WeakReference(results);
        }
    }

    /// <summary>
    /// One flag drives both options: with true the scene becomes active on loading and its template
    /// is dropped on unloading, with false neither happens. The count of 2 includes the start
    /// scene.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reference_passes_its_load_parameters_and_unload_options_on(bool wanted)
    {
        var world = SceneReference.From("scenes/world");
        var template = ContentLibrary.Load<SceneObject>(world);

        world.LoadSceneByBuildIndexAsync(new SceneLoadParameters(LoadMode.Additive, MakeActive: wanted));
        Host.Step(2);
        Assert.Equal((2, wanted), (Scenes.All.Count, Scenes.Active == world.Scene));

        world.UnloadSceneByNameAsynch(new SceneUnloadOptions(ForgetTemplate: wanted));
        Host.Step(2);
        Assert.Equal((1, wanted), (Scenes.All.Count, ContentLibrary.Load<SceneObject>(world) != template));
    }

    [Fact]
    public void Unloaded_level_is_built_anew_when_it_comes_again_and_other_scenes_keep_their_templates()
    {
        var (world, level) = (LoadAndWait(Scene("world")), LoadAndWait(Scene("level", "isLevel: true")));
        // The templates are fetched before the unload, as they are the objects that the later
        // lookups are compared with. Only the data marked isLevel loses its template.
        var templates = (
            ContentLibrary.Load<SceneObject>("scenes/world"),
            ContentLibrary.Load<SceneObject>("scenes/level")
        );

        _loader.Unload(level);
        _loader.Unload(world);
        Host.Run(1);
        Assert.Empty(LoadedScenes);
        var again = LoadAndWait(Scene("level", "isLevel: true"));

        Assert.Same(templates.Item1, ContentLibrary.Load<SceneObject>("scenes/world"));
        Assert.NotSame(templates.Item2, ContentLibrary.Load<SceneObject>("scenes/level"));
        Assert.Equal(["level"], LoadedScenes);
        Assert.True(again.Content.IsAlive());
    }

    [Fact]
    public void Unloading_one_of_two_instances_leaves_the_other()
    {
        var data = Scene("level", "unloadMode: AllowMultipleInstance");
        // Both loads use the same data but give different records, so Unload has to go by the
        // record it is handed and not by the scene's name.
        var (first, second) = (LoadAndWait(data), LoadAndWait(data));

        _loader.Unload(second);
        Host.Step(2);

        Assert.Same(first, Assert.Single(Listed));
        Assert.Equal((true, false), (first.Content.IsAlive(), second.Content.IsAlive()));
    }

    [Fact]
    public void Overlapping_loads_each_get_their_own_scene_and_an_early_unload_leaves_nothing()
    {
        _loader.Load(Scene("world"));
        _loader.Load(Scene("level"));
        _loader.Load(Scene("systems"));
        // No frame has run yet, so the third record is already listed while its scene is still to
        // come. Unloading it now must also stop that scene from staying behind.
        _loader.Unload(Listed[2]);
        Host.Run(2);

        Assert.Equal(["world", "level"], LoadedScenes);
        // Reading the content through each record proves the pairing, which two matching lists of
        // scene names alone would not.
        Assert.Equal(["world", "level"], Listed.Select(data => data.Content!.Name));
    }

    [Fact]
    public void Template_is_reported_before_it_is_activated_and_everything_unloads_in_turn()
    {
        AddContent("gate", "active: false\ncomponents: { PrefabContent: }");
        var data = Load<PrefabData>("asset: PrefabData\nprefabRef: gate\nuseCustomID: true\nid: door");
        bool? activeWhenReported = null;
        // The world scene is loaded past the manager, so its record is added by hand. That lets
        // UnloadAllLevels find and unload it along with the prefab.
        _loader.ManualAddSceneData(Scene("world"));
        Scenes.Load("world", LoadMode.Additive);

        // The callback samples IsActivated while Load is still running. No frame is stepped before
        // the checks, so a prefab has to be loaded, reported and activated within this call.
        _loader.Load(data, onFinishLoad: loaded => activeWhenReported = loaded.Content!.IsActivated);
        var gate = _loader.ActiveContent!;
        Assert.Equal((false, true), (activeWhenReported, gate.SceneObject.ActiveSelf));
        // The object keeps the prefab's name, gate, while the record takes the custom id, door,
        // because useCustomID is set.
        Assert.Equal(("gate", "door", _loader.Transform), (gate.Name, gate.ContentData!.Id, gate.Transform.Parent));

        var calls = 0;
        _loader.UnloadAllLevels(() => calls++);
        Host.Step(3);
        Assert.Equal((1, 0, 0, false), (calls, Listed.Count, LoadedScenes.Length, gate.IsAlive()));
    }

    [Fact]
    public void Broken_entries_are_named_and_the_load_goes_on()
    {
        ExpectError("Content does not exist in scene bare");
        ExpectError("Scene 2 of the 4 to load is missing");
        ExpectError("scenes/nowhere");
        // The null stands at index 1 and is reported as scene 2, so entries are counted from one.
        // The bare scene stays loaded despite its error, and world still loads after both
        // failures.
        var load = new MultipleSceneLoad([Scene("bare"), null, Scene("nowhere"), Scene("world")]);
        var ended = false;
        load.Ended += () => ended = true;

        load.LoadInOrder();
        Host.RunUntil(() => ended);

        Assert.Equal(["bare", "world"], LoadedScenes);
    }

    [Fact]
    public void Content_check_finds_scene_data_that_cannot_load()
    {
        // Scene is called for its side effect of registering the data. The check then reports the
        // two broken entries and stays silent about world.
        foreach (var name in new[] { "bare", "nowhere", "world" })
            Scene(name);

        Assert.Collection(
            ContentCheck.Run(),
            error => Assert.Contains("'scenes/bare' has no SceneContent", error),
            error => Assert.Contains("'scenes/nowhere' is not a scene of the project", error)
        );
    }

    /// <summary>
    /// The field argument is appended as a line of its own, so it can set one more property of the
    /// asset or, when empty, leave the defaults.
    /// </summary>
    private static SceneData Scene(string name, string field = "")
    {
        AddContent($"data/{name}", $"asset: SceneData\nsceneReference: scenes/{name}\n{field}");
        return ContentLibrary.Load<SceneData>($"data/{name}");
    }

    /// <summary>
    /// Returns the record given to the callback, which need not be the argument: two loads of one
    /// AllowMultipleInstance data give two different records.
    /// </summary>
    private ContentData LoadAndWait(ContentData data)
    {
        ContentData? loaded = null;
        _loader.Load(data, onFinishLoad: instance => loaded = instance);
        Host.RunUntil(() => loaded is not null);
        return loaded!;
    }
}
