/*
 * Checks which objects a scene load or unload creates, keeps and destroys, and that transforms
 * hold their world placement. AddScenes registers content as text, and its project entry lists the
 * scenes, which the tests then name by path, short name or build index. Background loads and
 * unloads advance as the test steps Host, so a test steps frames or runs until the operation is
 * done before it looks at the outcome.
 */
using System.Runtime.CompilerServices;

namespace Kiln.Tests;

public class SceneTests : EngineTest
{
    private static void AddScenes()
    {
        AddContent("project", "{ asset: ProjectSettings, scenes: [start, levels/*] }");
        AddContent("start", "place: [{ name: kept }, { name: dropped }]");
        AddContent("levels/cave", "{ components: { Witness: }, place: [{ name: rock }] }");
    }

    [Fact]
    public void Background_load_reports_progress_and_an_unload_destroys_only_its_own()
    {
        AddScenes();
        var start = Scenes.Load("start")!;
        var diaryWhenLoaded = "";
        // Taken inside the event, the diary holds just what ran before Loaded: created and
        // enabled, but not yet started.
        Scenes.Loaded += (_, _) => diaryWhenLoaded = Witness.TakeDiary();

        var load = Scenes.LoadAsync("cave", LoadMode.Additive)!;
        Host.Step();
        Assert.Equal((0.9f, false), (load.Progress, load.IsDone));
        Host.RunUntil(() => load.IsDone);
        Assert.Equal("cave.created cave.enabled", diaryWhenLoaded);
        Assert.Same(start, Scenes.Active);

        var cave = Scenes.Find("levels/cave")!;
        Assert.Equal((1, "cave"), (cave.BuildIndex, Assert.Single(cave.Roots).Name));
        // A new object joins the active scene, so this must precede madeInCave; otherwise that
        // object would belong to start and survive the unload.
        Scenes.SetActive(cave);
        var madeInCave = new SceneObject();
        var unload = Scenes.UnloadAsync(1)!;
        Host.RunUntil(() => unload.IsDone);

        Assert.False(madeInCave.IsAlive());
        Assert.Same(start, Scenes.Active);
        Assert.Equal(["kept", "dropped"], Scenes.Objects().Select(o => o.Name));
    }

    [Fact]
    public void Single_load_keeps_only_what_is_kept_across_scenes()
    {
        AddScenes();
        Scenes.Load(0);
        SceneObject.Find("kept")!.KeepAcrossScenes();
        var changes = new List<string>();
        Scenes.ActiveChanged += (from, to) => changes.Add($"{from}>{to}");

        Scenes.Load("cave");

        Assert.Equal(["cave", "rock", "kept"], Scenes.Objects().Select(o => o.Name));
        Assert.Equal(["start>cave"], changes);
    }

    [Fact]
    public void Unload_that_forgets_the_template_lets_go_of_all_that_its_file_made()
    {
        AddContent("project", "{ asset: ProjectSettings, scenes: [levels/*] }");
        AddContent("levels/hall", "components: { Gadget: { plan: { title: Hall } } }");

        var made = LoadAndForget("levels/hall");
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // Weak references do not keep their targets alive, so a target that outlives the
        // collection is still held by something else, such as a cache.
        Assert.DoesNotContain(made, one => one.IsAlive);
        Scenes.Load("hall");
        Assert.Equal("Hall", Scenes.Objects().Single().GetComponent<Gadget>().Plan!.Title);
    }

    [Fact]
    public void Unknown_scene_is_an_error_line()
    {
        ExpectError("no scene attic");
        Assert.Null(Scenes.LoadAsync("attic"));
    }

    [Fact]
    public void World_placement_follows_the_parents_and_survives_a_move_in_the_tree()
    {
        var parent = new SceneObject().Transform;
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = Vector3.UnitX;
        var version = child.Version;

        (parent.LocalPosition, parent.LocalScale) = (new Vector3(0, 0, 5), new Vector3(2));
        parent.LocalEuler = new Vector3(0, 0, 90);

        Assert.NotEqual(version, child.Version);
        // The child's local (1, 0, 0) is doubled to (2, 0, 0), turned 90 degrees about Z to (0, 2,
        // 0), then moved by the parent to (0, 2, 5).
        Assert.InRange(Vector3.Distance(new Vector3(0, 2, 5), child.Position), 0f, 1e-5f);
        Assert.InRange(Vector3.Distance(Vector3.UnitX, parent.InverseTransformPoint(child.Position)), 0f, 1e-5f);
        // Leaving the parent keeps the world placement, so the parent's turn and scale end up in
        // the child's local values.
        child.SetParent(null);
        Assert.InRange(Vector3.Distance(new Vector3(0, 2, 5), child.LocalPosition), 0f, 1e-5f);
        Assert.Equal(90f, child.LocalEuler.Z, 0.01f);
        Assert.Equal(new Vector3(2), child.LocalScale);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(new SceneObject("below", parent).Transform));
    }

    // Out of line, so that no local of the test keeps the template or its asset alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] LoadAndForget(string path)
    {
        var template = ContentLibrary.Load<Gadget>(path);
        Scenes.Load(path);
        var unload = Scenes.UnloadAsync(path, new SceneUnloadOptions(ForgetTemplate: true))!;
        Host.RunUntil(() => unload.IsDone);
        return [new(template), new(template.Plan)];
    }
}
