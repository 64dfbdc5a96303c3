namespace Kiln;

/// <summary>
/// Builds the object tree of one file. The files that it extends and places are played onto the same objects first.
/// Fields are read only when the whole tree stands, so that references may point anywhere in it.
/// </summary>
internal sealed class TemplateBuilder(ContentLoader loader)
{
    /// <summary>
    /// The most values that one build may play, each file counted as often as it is extended or placed. The largest
    /// that the game's own content builds comes to twenty thousand.
    /// </summary>
    public const int MostValues = 1_000_000;

    private readonly List<(Component Target, ContentNode Fields, ReferenceScope Scope)> _fills = [];
    private readonly Dictionary<SceneObject, ContentNode> _objectOrigins = [];

    // The files being played, each with the name, written in the one before it, that it was reached by.
    private readonly List<(ContentNode File, ContentNode? Name, string Verb)> _openFiles = [];

    // A file stands for a bounded number of values, but one that places a template many times plays it as often.
    private int _values;

    public SceneObject Build(ContentNode top, string name, Action<SceneObject> whenKnown)
    {
        var root = new SceneObject("", typeof(Transform));
        whenKnown(root);
        _openFiles.Add((top, null, ""));
        _values = top.Values;
        _objectOrigins[root] = top;
        Apply(top, new ReferenceScope(root, root));
        root.Name = top["name"]?.Text ?? name;

        var tree = root.Tree().ToArray();
        foreach (var member in tree)
        foreach (var component in member.Components.ToArray())
            member.AddRequired(component.GetType());
        var fillsOf = _fills.ToLookup(fill => fill.Target);
        foreach (var component in tree.SelectMany(member => member.Components).ToArray())
        {
            var fills = fillsOf[component].ToArray();
            for (var i = 0; i < fills.Length; i++)
            {
                var fields = WithoutReplaced(
                    fills[i].Fields,
                    component.GetType(),
                    [.. fills[(i + 1)..].Select(f => f.Fields)]
                );
                var reader = new ValueReader(loader, fills[i].Scope);
                loader.Attempt(() => reader.Fill(component, fields));
            }
            loader.NoteMade(component, fills.Length > 0 ? fills[^1].Fields : _objectOrigins[component.SceneObject]);
        }
        return root;
    }

    /// <summary>A value that a later file replaces is not read at all: what it refers to may have been removed.</summary>
    private static ContentNode WithoutReplaced(ContentNode map, Type type, ContentNode[] later)
    {
        if (map.Entries is null || later is [])
            return map;
        var kept = new List<(ContentNode, ContentNode)>();
        foreach (var (key, value) in map.Entries)
        {
            var field = ContentMember.Find(type, key.Text!)?.Field;
            var changes = later.Select(other => other[key.Text!]).OfType<ContentNode>().ToArray();
            if (field is null)
                kept.Add((key, value));
            else if (changes.All(change => change.Entries is not null))
                kept.Add(
                    (key, SerializedFields.IsRecord(field.Type) ? WithoutReplaced(value, field.Type, changes) : value)
                );
        }
        return map.WithEntries(kept);
    }

    private void Apply(ContentNode node, ReferenceScope scope)
    {
        var entries = node.AsMap();
        if (node["extends"] is { } parent)
            Inherit(parent, "extends", scope.Self);
        else if (node["template"] is { } placed)
            Inherit(placed, "places", scope.Self);
        // "rect" replaces the transform, so it goes first; edits and removals need the children to be there.
        foreach (var (key, value) in entries.OrderBy(entry => Turn(entry.Key.Text)))
            loader.Attempt(() => ValueReader.Guarded(value, () => ApplyKey(key, value, scope)));
    }

    private static int Turn(string? key) =>
        key switch
        {
            "rect" or "remove" => 0,
            "set" or "edit" => 2,
            _ => 1,
        };

    private void Inherit(ContentNode path, string verb, SceneObject target)
    {
        var file = loader.FileNamedBy(path);
        var open = _openFiles.FindIndex(entry => entry.File == file);
        if (open == _openFiles.Count - 1)
            throw path.Failure($"'{path.Text}' extends or places itself");
        if (open >= 0)
            throw FileCircle.Failure([
                .. Enumerable.Range(open, _openFiles.Count - open).Select(i => LinkOut(i, path, verb)),
            ]);
        if (_values > MostValues)
            return;
        _values += file.Values;
        if (_values > MostValues)
            throw path.Failure(
                $"{ContentFiles.PathOf(_openFiles[0].File.File)} builds more than {MostValues} values, counting each file as often as it is extended or placed"
            );
        _openFiles.Add((file, path, verb));
        try
        {
            loader.Follow(path, verb, () => Apply(file, new ReferenceScope(target, target)));
            target.Name = file["name"]?.Text ?? Scene.NameOf(path.Text!);
        }
        finally
        {
            _openFiles.RemoveAt(_openFiles.Count - 1);
        }
    }

    /// <summary>How an open file leads on: by the name that the next one was reached by, or by the one followed now.</summary>
    private (string, ContentNode, string) LinkOut(int index, ContentNode path, string verb)
    {
        var (name, how) =
            index + 1 < _openFiles.Count ? (_openFiles[index + 1].Name!, _openFiles[index + 1].Verb) : (path, verb);
        return (ContentFiles.PathOf(_openFiles[index].File.File), name, how);
    }

    private void ApplyKey(ContentNode key, ContentNode value, ReferenceScope scope)
    {
        var self = scope.Self;
        switch (key.Text)
        {
            case "extends" or "template" or "abstract":
                break;
            case "name":
                self.Name = value.AsText();
                break;
            case "tag":
                self.Tag = value.AsText();
                break;
            case "layer":
                self.Layer = ProjectSettings.Current.LayerOf(value.AsText("a layer"));
                break;
            case "active":
                self.SetActive(PlainValues.Flag(value));
                break;
            case "at":
                self.Transform.LocalPosition = PlainValues.Vector(value, 3).AsVector3();
                break;
            case "rotation":
                self.Transform.LocalRotation = PlainValues.Rotation(value);
                break;
            case "scale":
                self.Transform.LocalScale = PlainValues.Vector(value, 3, defaultZ: 1f).AsVector3();
                break;
            case "rect":
                _fills.Add(
                    (self.AddComponent(TypeNames.Resolve("RectTransform", typeof(Transform), key)), value, scope)
                );
                break;
            case "components" or "set":
                foreach (var (name, fields) in value.AsMap())
                    loader.Attempt(() => ApplyComponent(name, fields, scope, mayAdd: key.Text == "components"));
                break;
            case "place":
                foreach (var child in value.AsList())
                    loader.Attempt(() => Place(child, scope));
                break;
            case "edit":
                foreach (var (path, changes) in value.AsMap())
                    loader.Attempt(() => Apply(changes, scope with { Self = Below(self, path.AsText(), path) }));
                break;
            case "remove":
                foreach (var path in value.AsList())
                    loader.Attempt(() => Remove(path, self));
                break;
            default:
                throw key.Failure($"an object has no key '{key.Text}'");
        }
    }

    private void ApplyComponent(ContentNode name, ContentNode fields, ReferenceScope scope, bool mayAdd)
    {
        var component = References.ComponentNamed(scope.Self, name.AsText(), name);
        if (component is null && !mayAdd)
            throw name.Failure($"there is no {name.Text} here to set");
        var type = TypeNames.Resolve(TypeNames.SplitNumbered(name.Text!).Name, typeof(Component), name);
        component ??= type.IsAssignableTo(typeof(Transform)) ? scope.Self.AddComponent(type) : scope.Self.Attach(type);
        _fills.Add((component, fields, scope));
    }

    private void Place(ContentNode node, ReferenceScope scope)
    {
        // What is past the bound has been refused once already.
        if (_values > MostValues)
            return;
        var child = new SceneObject("Object", typeof(Transform));
        child.Join(scope.Self.Transform, null);
        _objectOrigins[child] = node;
        Apply(node, scope with { Self = child });
    }

    private static void Remove(ContentNode node, SceneObject self)
    {
        var (path, componentName) = References.Split(node.AsText("a path"));
        var owner = Below(self, path, node);
        if (componentName is not null)
            owner.Forget(References.ComponentNamed(owner, componentName, node) ?? throw Missing(node));
        else if (owner != self)
            owner.Join(null, null);
        else
            throw node.Failure("an object cannot remove itself");
    }

    private static SceneObject Below(SceneObject self, string path, ContentNode at) =>
        References.FindInScope(path, new ReferenceScope(self, self)) ?? throw Missing(at);

    private static ContentException Missing(ContentNode path) => path.Failure($"'{path.Text}' does not exist");
}
