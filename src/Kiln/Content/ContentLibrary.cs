namespace Kiln;

/// <summary>Loads templates and data assets by their paths, each once.</summary>
public static class ContentLibrary
{
    private static ContentLoader _loader = new(new ContentFiles(null));

    internal static ContentLoader Loader => _loader;

    /// <summary>A data asset, a template, or a component on a template's top object.</summary>
    /// <exception cref="ContentException">It is missing, of another kind, or has errors.</exception>
    public static T Load<T>(string path)
        where T : KilnObject =>
        Find<T>(path)
        ?? throw new ContentException(
            new ContentError(path, 1, Exists(path) ? $"this is no {typeof(T).Name}" : "there is no such content file")
        );

    /// <summary>Like <see cref="Load{T}"/>, but none when it is missing or of another kind.</summary>
    /// <exception cref="ContentException">It has errors.</exception>
    public static T? Find<T>(string path)
        where T : KilnObject
    {
        var loaded = Exists(path) ? _loader.Load(path) : null;
        return loaded as T ?? (loaded as SceneObject)?.FindComponent<T>();
    }

    public static bool Exists(string path) => _loader.Files.Exists(path);

    /// <summary>The paths of all content below a folder ("" for everything), in a fixed order.</summary>
    public static IEnumerable<string> PathsBelow(string folder) => _loader.Files.PathsBelow(folder);

    /// <summary>Adds a file that exists only in memory, in front of any on disk with that path.</summary>
    public static void AddText(string path, string yaml)
    {
        _loader.Files.AddText(path, yaml);
        _loader.Forget(path);
        ProjectSettings.Forget();
    }

    /// <summary>Starts afresh on a content folder, or on none.</summary>
    public static void Open(string? folder)
    {
        _loader = new ContentLoader(new ContentFiles(folder));
        ProjectSettings.Forget();
    }
}
