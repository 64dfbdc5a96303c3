namespace Kiln;

/// <summary>Loads and unloads the project's scenes, which go by index, by name or by path.</summary>
public static class Scenes
{
    private static readonly List<Scene> Open = [new("Untitled", -1)];
    private static readonly Queue<SceneOperation> Operations = new();

    /// <summary>Raised after the scene's objects are created and enabled, before they start.</summary>
    public static event Action<Scene, LoadMode>? Loaded;

    public static event Action<Scene>? Unloaded;

    /// <summary>Raised with the scene that was active and the one that is now.</summary>
    public static event Action<Scene, Scene>? ActiveChanged;

    /// <summary>The scene that new objects go to.</summary>
    public static Scene Active { get; private set; } = Open[0];

    /// <summary>The loaded scenes, in load order.</summary>
    public static IReadOnlyList<Scene> All => Open;

    /// <summary>Holds the objects that are kept across scene loads.</summary>
    public static Scene Persistent { get; } = new("Persistent", -1);

    public static void SetActive(Scene scene)
    {
        if (scene == Active || !Open.Contains(scene))
            return;
        var previous = Active;
        Active = scene;
        Engine.Raise(ActiveChanged, listener => listener(previous, scene));
    }

    /// <summary>A loaded scene by its index.</summary>
    public static Scene? Find(int buildIndex) => Open.Find(scene => buildIndex >= 0 && scene.BuildIndex == buildIndex);

    public static Scene? Find(string nameOrPath) => Find(IndexOf(nameOrPath));

    /// <summary>The index of a scene of the project; -1 when there is none.</summary>
    public static int IndexOf(string nameOrPath)
    {
        var paths = ProjectSettings.Current.ScenePaths;
        var index = paths.IndexOf(nameOrPath);
        return index >= 0 ? index : paths.FindIndex(path => Scene.NameOf(path) == nameOrPath);
    }

    /// <summary>Loads a scene at once. An unknown one is an error line and gives none.</summary>
    public static Scene? Load(int buildIndex, LoadMode mode = LoadMode.Single) =>
        PathOf(buildIndex, $"with index {buildIndex}") is { } path ? Build(path, mode) : null;

    public static Scene? Load(string nameOrPath, LoadMode mode = LoadMode.Single) =>
        PathOf(IndexOf(nameOrPath), nameOrPath) is { } path ? Build(path, mode) : null;

    public static SceneOperation? LoadAsync(string nameOrPath, LoadMode mode = LoadMode.Single) =>
        LoadAsync(nameOrPath, new SceneLoadParameters(mode));

    public static SceneOperation? LoadAsync(int buildIndex, SceneLoadParameters parameters) =>
        PathOf(buildIndex, $"with index {buildIndex}") is { } path ? Begin(Loading(path, parameters)) : null;

    public static SceneOperation? LoadAsync(string nameOrPath, SceneLoadParameters parameters) =>
        PathOf(IndexOf(nameOrPath), nameOrPath) is { } path ? Begin(Loading(path, parameters)) : null;

    /// <summary>Unloads a scene at the start of a coming frame; none when it is not loaded.</summary>
    public static SceneOperation? UnloadAsync(Scene? scene, SceneUnloadOptions options = default) =>
        scene is not null && Open.Contains(scene) ? Begin(Unloading(scene, options)) : null;

    public static SceneOperation? UnloadAsync(int buildIndex, SceneUnloadOptions options = default) =>
        UnloadAsync(Find(buildIndex), options);

    public static SceneOperation? UnloadAsync(string nameOrPath, SceneUnloadOptions options = default) =>
        UnloadAsync(Find(nameOrPath), options);

    /// <summary>Every object of the loaded scenes that is not about to be destroyed, depth first.</summary>
    public static IEnumerable<SceneObject> Objects(bool includeInactive = false) =>
        Open.Append(Persistent).SelectMany(scene => scene.Roots).SelectMany(root => Below(root, includeInactive));

    internal static void AdvanceOperations()
    {
        if (!Operations.TryPeek(out var operation))
            return;
        operation.Advance();
        if (operation.IsDone)
            Operations.Dequeue();
    }

    /// <summary>Destroys every object, as the application ends.</summary>
    internal static void Clear() => SceneObject.TearDownAll([.. Open.Append(Persistent).SelectMany(s => s.Roots)]);

    private static IEnumerable<SceneObject> Below(SceneObject top, bool includeInactive) =>
        top.IsDoomed || !(includeInactive || top.ActiveInHierarchy)
            ? []
            : top.Transform.Children.SelectMany(child => Below(child.SceneObject, includeInactive)).Prepend(top);

    private static string? PathOf(int buildIndex, string asked)
    {
        var path = ProjectSettings.Current.ScenePaths.ElementAtOrDefault(buildIndex);
        if (path is null)
            EngineLog.Error($"The project has no scene {asked}.");
        return path;
    }

    private static SceneOperation Begin(IEnumerable<float> stages)
    {
        var operation = new SceneOperation(stages);
        Operations.Enqueue(operation);
        return operation;
    }

    // The stages fall on fixed frames, not when a thread happens to finish, so that one seed gives one game.
    private static IEnumerable<float> Loading(string path, SceneLoadParameters parameters)
    {
        ContentLibrary.Load<SceneObject>(path);
        yield return 0.9f;
        Build(path, parameters.Mode, parameters.MakeActive);
    }

    private static IEnumerable<float> Unloading(Scene scene, SceneUnloadOptions options)
    {
        Unload(scene);
        if (options.ForgetTemplate)
            ContentLibrary.Loader.Forget(scene.Path);
        yield break;
    }

    private static Scene Build(string path, LoadMode mode, bool makeActive = false)
    {
        var top = new Copier().CopyTree(ContentLibrary.Load<SceneObject>(path));
        var scene = new Scene(path, IndexOf(path));
        Open.Add(scene);
        if (makeActive || mode == LoadMode.Single)
            SetActive(scene);
        if (mode == LoadMode.Single)
        {
            foreach (var other in Open.Where(other => other != scene).ToArray())
                Unload(other);
        }

        SceneObject[] roots = top.Components.Count > 1 ? [top] : [.. top.Transform.Children.Select(c => c.SceneObject)];
        foreach (var root in roots)
        {
            root.Transform.SetParent(null);
            root.Join(null, scene);
        }
        Activation.Refresh(roots);
        Engine.Raise(Loaded, listener => listener(scene, mode));
        return scene;
    }

    private static void Unload(Scene scene)
    {
        if (!Open.Remove(scene))
            return;
        if (Open.Count == 0)
            Open.Add(new Scene("Untitled", -1));
        // Objects that the last callbacks make must not land in the scene that is going.
        if (scene == Active)
            SetActive(Open[0]);
        SceneObject.TearDownAll([.. scene.Roots]);
        scene.IsLoaded = false;
        Engine.Raise(Unloaded, listener => listener(scene));
    }
}
