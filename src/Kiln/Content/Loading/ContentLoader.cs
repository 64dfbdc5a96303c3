namespace Kiln;

/// <summary>
/// Builds what content files describe. Files may refer to each other in circles, so each object is known before its
/// fields are read. Errors are gathered while the load goes on; a load that had any keeps nothing.
/// </summary>
internal sealed class ContentLoader(ContentFiles files)
{
    private readonly Dictionary<string, KilnObject> _loaded = [];
    private readonly Dictionary<string, List<(KilnObject, ContentNode)>> _made = [];
    private readonly Dictionary<(ContentNode, Type), object?> _inlineAssets = [];
    private readonly List<string> _newPaths = [];
    private readonly List<ContentError> _errors = [];
    private readonly Stack<string> _underWay = new();

    public ContentFiles Files => files;

    public KilnObject Load(string path)
    {
        if (_loaded.TryGetValue(path, out var known))
            return known;
        if (_underWay.Count > 0)
            return Build(path);

        try
        {
            Attempt(() => Build(path));
            if (_errors.Count == 0)
                return _loaded[path];
            _newPaths.ForEach(Forget);
            _inlineAssets.Clear();
            throw new ContentException([.. _errors.Distinct()]);
        }
        finally
        {
            _errors.Clear();
            _newPaths.Clear();
        }
    }

    /// <summary>Lets go of all that was built and read from a file, which is built anew when it is next loaded.</summary>
    public void Forget(string path)
    {
        _loaded.Remove(path);
        _made.Remove(path);
        files.Forget(path);
        // A file read again gives new nodes, so the assets written in place in the old ones would never be asked for.
        var file = ContentFiles.NameOf(path);
        foreach (var key in _inlineAssets.Keys.Where(key => key.Item1.File == file).ToList())
            _inlineAssets.Remove(key);
    }

    /// <summary>The components and assets of a file that the content check has to look at.</summary>
    public IEnumerable<(KilnObject Made, ContentNode Origin)> MadeFor(string path) => _made.GetValueOrDefault(path, []);

    public void NoteMade(KilnObject made, ContentNode origin) =>
        _made.GetValueOrDefault(_underWay.Peek())?.Add((made, origin));

    /// <summary>Runs one step of a load; its errors do not stop the steps after it.</summary>
    public void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException exception)
        {
            _errors.AddRange(exception.Errors);
        }
    }

    /// <summary>The top node of the YAML file that a text names.</summary>
    public ContentNode FileNamedBy(ContentNode name) =>
        name.AsText("a path") is var path && files.Exists(path) && files.IsYaml(path)
            ? files.Read(path)
            : throw name.Failure($"there is no file '{path}'");

    /// <summary>An asset written in place is made once, however often its template is placed.</summary>
    public object? Shared(ContentNode node, Type type, Func<object?> make) =>
        _inlineAssets.TryGetValue((node, type), out var asset) ? asset : _inlineAssets[(node, type)] = make();

    private KilnObject Build(string path)
    {
        _underWay.Push(path);
        _newPaths.Add(path);
        try
        {
            var name = Scene.NameOf(path);
            if (!files.IsYaml(path))
            {
                var imported = files.Import(path);
                imported.Name = name;
                return _loaded[path] = imported;
            }

            // An abstract file leaves required fields to those that extend or place it.
            var top = files.Read(path);
            if (top["abstract"]?.Text != "true")
                _made[path] = [];
            var assets = new AssetBuilder(this);
            if (assets.Describes(top))
                return assets.Build(top, typeof(DataAsset), name, asset => _loaded[path] = asset);
            return new TemplateBuilder(this).Build(top, name, template => _loaded[path] = template);
        }
        finally
        {
            _underWay.Pop();
        }
    }
}
