using System.Runtime.CompilerServices;

namespace Kiln;

/// <summary>
/// Builds what content files describe. Files may refer to each other in circles, so each object is known before its
/// fields are read. Errors are gathered while the load goes on; a load that had any keeps nothing.
/// </summary>
internal sealed class ContentLoader(ContentFiles files)
{
    /// <summary>
    /// The most files that a load may follow names into, one within the next: by extending, placing or referring. The
    /// game's own content goes eight deep.
    /// </summary>
    public const int MostFilesDeep = 32;

    public static readonly string TooDeep = $"a load goes at most {MostFilesDeep} files deep";

    private readonly Dictionary<string, KilnObject> _loaded = [];
    private readonly Dictionary<string, List<(KilnObject, ContentNode)>> _made = [];
    private readonly Dictionary<(ContentNode, Type), object?> _inlineAssets = [];
    private readonly List<string> _newPaths = [];
    private readonly List<ContentError> _errors = [];
    private readonly Stack<string> _underWay = new();

    // The names followed into the files that are open now, each with the path of the file that it is written in.
    private readonly List<(string Path, ContentNode Next, string Verb)> _followed = [];

    public ContentFiles Files => files;

    /// <param name="name">Where the path is written, for a file that a load in progress refers to.</param>
    public KilnObject Load(string path, ContentNode? name = null)
    {
        if (_loaded.TryGetValue(path, out var known))
            return known;
        if (_underWay.Count > 0)
        {
            if (name is null)
                return Build(path);
            KilnObject? built = null;
            Follow(name, "refers to", () => built = Build(path));
            return built!;
        }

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

    /// <summary>Runs a step that builds the file that a name leads to, one file deeper than the steps around it.</summary>
    /// <param name="verb">How the file is reached: "extends", "places", "refers to".</param>
    public void Follow(ContentNode name, string verb, Action step)
    {
        _followed.Add((ContentFiles.PathOf(name.File), name, verb));
        try
        {
            if (_followed.Count > MostFilesDeep)
                throw FileChain.Failure(_followed, TooDeep);
            // Deep content in each file of a chain could use up a small stack before the bound.
            if (!RuntimeHelpers.TryEnsureSufficientExecutionStack())
                throw FileChain.Failure(_followed, "the files go too deep for the stack that loads them");
            step();
        }
        finally
        {
            _followed.RemoveAt(_followed.Count - 1);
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
