/*
 * Identifies a scene by its path, with an optional build index that takes precedence, and turns
 * either into calls on the engine's Scenes. The methods named for the build index use
 * SceneBuildIndex, while those named for the name or path both end up using the path. Validate
 * reports a reference that matches no scene of the project.
 */
namespace QuillonTools.LoaderManager;

/// <summary>Names a scene of the project. Content writes just its path.</summary>
[Serializable]
public class SceneReference : IValidated
{
    /// <summary>
    /// Negative means not given, which makes SceneBuildIndex look the path up.
    /// </summary>
    [Serialized]
    private int sceneBuildIndex = -1;

    [Serialized]
    private string sceneName = "";

    [Serialized]
    private string scenePath = "";

    /// <summary>Looked up by the path unless it was given; -1 when the project has no such scene.</summary>
    public int SceneBuildIndex
    {
        // A given index wins even if the path names another scene. The looked-up one is not
        // stored, so a changed path takes effect at the next read.
        get => sceneBuildIndex >= 0 ? sceneBuildIndex : Scenes.IndexOf(scenePath);
        set => sceneBuildIndex = value;
    }

    public string ScenePath
    {
        get => scenePath;
        set => scenePath = value;
    }

    /// <summary>The path too, which the engine accepts wherever it takes a name.</summary>
    public string SceneName => scenePath;

    /// <summary>
    /// True for a given index of zero or more without checking that the project has it; Validate
    /// does check.
    /// </summary>
    public bool IsRegisteredInBuildSettings => SceneBuildIndex >= 0;

    /// <summary>The scene, while it is loaded.</summary>
    public Scene? Scene => Scenes.Find(scenePath);

    /// <summary>
    /// Lets a reference stand where a path is expected; converting a null reference throws.
    /// </summary>
    public static implicit operator string(SceneReference reference) => reference.scenePath;

    /// <summary>
    /// Leaves the index at -1, so it is found by path. For 'Levels/Cave' the stored name is 'Cave'.
    /// </summary>
    [Shorthand]
    public static SceneReference From(string path) => new() { scenePath = path, sceneName = Path.GetFileName(path) };

    public SceneOperation? LoadSceneByBuildIndexAsync(LoadMode mode = LoadMode.Single) =>
        LoadSceneByBuildIndexAsync(new SceneLoadParameters(mode));

    // For an unknown scene, the engine's error then names the path rather than the index -1.
    public SceneOperation? LoadSceneByBuildIndexAsync(SceneLoadParameters parameters) =>
        IsRegisteredInBuildSettings ? Scenes.LoadAsync(SceneBuildIndex, parameters) : LoadSceneByPathAsynch(parameters);

    /// <summary>
    /// Goes by the path, like SceneName, so the stored sceneName plays no part.
    /// </summary>
    public SceneOperation? LoadSceneByNameAsynch(LoadMode mode = LoadMode.Single) => LoadSceneByPathAsynch(mode);

    public SceneOperation? LoadSceneByNameAsynch(SceneLoadParameters parameters) => LoadSceneByPathAsynch(parameters);

    public SceneOperation? LoadSceneByPathAsynch(LoadMode mode = LoadMode.Single) => Scenes.LoadAsync(scenePath, mode);

    public SceneOperation? LoadSceneByPathAsynch(SceneLoadParameters parameters) =>
        Scenes.LoadAsync(scenePath, parameters);

    public SceneOperation? UnloadSceneByBuildIndexAsync(SceneUnloadOptions options = default) =>
        Scenes.UnloadAsync(SceneBuildIndex, options);

    public SceneOperation? UnloadSceneByNameAsynch(SceneUnloadOptions options = default) =>
        UnloadSceneByPathAsynch(options);

    public SceneOperation? UnloadSceneByPathAsynch(SceneUnloadOptions options = default) =>
        Scenes.UnloadAsync(scenePath, options);

    public void LoadSceneByBuildIndex(LoadMode mode = LoadMode.Single) => Scenes.Load(SceneBuildIndex, mode);

    public void LoadSceneByName(LoadMode mode = LoadMode.Single) => LoadSceneByPath(mode);

    public void LoadSceneByPath(LoadMode mode = LoadMode.Single) => Scenes.Load(scenePath, mode);

    /// <summary>
    /// Follows a given index, whereas the lookups by name and by path use scenePath alone.
    /// </summary>
    public Scene? GetSceneByBuildInex() => Scenes.Find(SceneBuildIndex);

    public Scene? GetSceneByName() => Scene;

    public Scene? GetSceneByPath() => Scene;

    public override string ToString() => scenePath;

    public IEnumerable<string> Validate()
    {
        // ElementAtOrDefault gives null for -1 or an index past the end, so an unknown scene
        // yields a message instead of an exception.
        if (ProjectSettings.Current.ScenePaths.ElementAtOrDefault(SceneBuildIndex) is null)
            yield return $"'{scenePath}' is not a scene of the project";
    }
}
