namespace Kiln;

/// <summary>A loaded set of objects that come and go together.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string path, int buildIndex)
    {
        Path = path;
        BuildIndex = buildIndex;
    }

    /// <summary>The scene's content path, such as "scenes/start".</summary>
    public string Path { get; }

    public string Name => NameOf(Path);

    /// <summary>The place in the project's list of scenes; -1 for a scene that the engine made.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => _roots;

    public override string ToString() => Name;

    internal static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);
}
