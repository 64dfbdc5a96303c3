using System.Reflection;

namespace Kiln;

/// <summary>The files of a content folder, by path. Only what lies in the folder can be named.</summary>
internal sealed class ContentFiles(string? folder)
{
    private const string Yaml = ".yaml";

    private readonly Dictionary<string, string> _texts = [];
    private readonly Dictionary<string, ContentNode> _parsed = [];

    private Dictionary<string, MethodInfo> Importers =>
        field ??= TypeCatalog.MethodsWith<ImporterAttribute>().ToDictionary(m => m.Attribute.Extension, m => m.Method);

    /// <summary>For each path, its file's name below the folder.</summary>
    private Dictionary<string, string> OnDisk => field ??= Scan();

    public bool Exists(string path) => _texts.ContainsKey(path) || OnDisk.ContainsKey(path);

    public bool IsYaml(string path) => _texts.ContainsKey(path) || OnDisk[path].EndsWith(Yaml);

    public IEnumerable<string> PathsBelow(string subfolder) =>
        OnDisk
            .Keys.Union(_texts.Keys)
            .Where(p => subfolder == "" || p.StartsWith(subfolder + "/"))
            .Order(StringComparer.Ordinal);

    public void AddText(string path, string yaml)
    {
        _texts[path] = yaml;
        _parsed.Remove(path);
    }

    /// <summary>The name that the nodes of a file carry, and that its errors show.</summary>
    public static string NameOf(string path) => path + Yaml;

    /// <summary>The path of a YAML file, from the name that its nodes carry.</summary>
    public static string PathOf(string name) => name[..^Yaml.Length];

    public ContentNode Read(string path)
    {
        if (_parsed.TryGetValue(path, out var node))
            return node;
        var text = _texts.GetValueOrDefault(path) ?? FromDisk(path, RegularFile.ReadAllText);
        return _parsed[path] = new YamlReader(NameOf(path), text).Read();
    }

    /// <summary>Lets go of a file's nodes, to be read again when it is next asked for.</summary>
    public void Forget(string path) => _parsed.Remove(path);

    public DataAsset Import(string path)
    {
        var importer = Importers[Path.GetExtension(OnDisk[path])];
        return FromDisk(
            path,
            file =>
            {
                // An importer opens the file by its name, and would wait for ever on a pipe.
                RegularFile.MustBeReadable(file);
                return (DataAsset)importer.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [file], null)!;
            },
            importer.ReturnType.Name
        );
    }

    private T FromDisk<T>(string path, Func<string, T> read, string kind = "text")
    {
        try
        {
            return read(Path.Join(folder, OnDisk[path]));
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            // An XML reader counts lines from 1, but gives 0 where it has read none, as in an empty file.
            var line = Math.Max(1, (exception as System.Xml.XmlException)?.LineNumber ?? 1);
            var reason = Reason.Of(exception, $"the file cannot be read as a {kind}: it is damaged or cut off");
            throw new ContentException(new ContentError(OnDisk[path], line, reason));
        }
    }

    private Dictionary<string, string> Scan()
    {
        var found = new Dictionary<string, string>();
        if (folder is null)
            return found;
        if (!Directory.Exists(folder))
            throw new ContentException(new ContentError(folder, 1, "the content folder does not exist"));

        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(folder, file).Replace('\\', '/');
            var extension = Path.GetExtension(name);
            if (extension != Yaml && !Importers.ContainsKey(extension))
                continue;
            var path = name[..^extension.Length];
            if (!found.TryAdd(path, name))
                throw new ContentException(new ContentError(name, 1, $"{found[path]} has the same path"));
        }
        return found;
    }
}
