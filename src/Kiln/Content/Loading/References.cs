/*
 * Resolves reference text in two stages: the path gives an object in the current tree or a loaded
 * file, then the component name or the wanted type narrows a scene object to one of its
 * components. Paths starting with '.', '/' or '$' stay in the tree and need a scope. Template
 * building uses the splitting and lookup helpers on their own for edits and removals.
 */
namespace Kiln;

/// <summary>Finds the object, component or asset that a text in a content file names.</summary>
internal static class References
{
    public static KilnObject Resolve(ContentNode node, Type wanted, ReferenceScope? scope, ContentLoader loader)
    {
        var text = node.AsText($"a reference to a {wanted.Name}");
        var (path, componentName) = Split(text);
        // During a load, the object returned for a file may still be under construction, so its
        // fields cannot be relied on here.
        var target =
            path is ['.' or '/' or '$', ..]
                ? FindInScope(path, scope ?? throw node.Failure("an asset cannot refer into a scene"))
            : loader.Files.Exists(path) ? loader.Load(path, node)
            : null;
        if (target is null)
            throw node.Failure($"'{text}' does not exist");

        if (target is SceneObject owner && componentName is not null)
            target = ComponentNamed(owner, componentName, node);
        else if (target is SceneObject holder && !wanted.IsInstanceOfType(holder))
            target = holder.FindComponent(wanted);
        // A component that was not found leaves target null, which fails this test and is reported
        // here as well.
        return wanted.IsInstanceOfType(target) ? target : throw node.Failure($"'{text}' is no {wanted.Name}");
    }

    /// <summary>Splits "path:Component".</summary>
    public static (string Path, string? Component) Split(string text) =>
        text.LastIndexOf(':') is >= 0 and var colon ? (text[..colon], text[(colon + 1)..]) : (text, null);

    /// <summary>The component written as "Type" or "Type#2".</summary>
    public static Component? ComponentNamed(SceneObject owner, string text, ContentNode at)
    {
        var (name, index) = TypeNames.SplitNumbered(text);
        var type = TypeNames.Resolve(name, typeof(Component), at);
        // Types are compared exactly, so a component of a derived type does not match; too high an
        // index gives null.
        return owner.Components.Where(component => component.GetType() == type).ElementAtOrDefault(index);
    }

    public static SceneObject? FindInScope(string path, ReferenceScope scope)
    {
        if (!path.StartsWith('$'))
            return (path.StartsWith('/') ? scope.Top : scope.Self).Transform.Find(path)?.SceneObject;

        // Searches breadth first, so the match nearest the top wins: "$Door/Handle" is tried from
        // the top object, then from each of its children, then theirs.
        var waiting = new Queue<Transform>([scope.Top.Transform]);
        while (waiting.TryDequeue(out var next))
        {
            if (next.Find(path[1..]) is { } found)
                return found.SceneObject;
            foreach (var child in next.Children)
                waiting.Enqueue(child);
        }
        return null;
    }
}
