namespace Kiln;

/// <summary>
/// Finds the parts that a clip names: "" is the root, "Body/Cap" a path from it, ".." a parent, "$Cap" a descendant at
/// any depth, "Leg*" all whose name starts so. A "?" at the end says that the part may be missing.
/// </summary>
internal static class PartPath
{
    public static bool IsOptional(string path) => path.EndsWith('?');

    public static List<Transform> Find(Transform root, string path)
    {
        List<Transform> found = [root];
        foreach (string step in path.TrimEnd('?').Split('/', StringSplitOptions.RemoveEmptyEntries))
            found = [.. found.SelectMany(from => Follow(from, step))];
        return found;
    }

    private static IEnumerable<Transform> Follow(Transform from, string step)
    {
        if (step is "." or "..")
            return (step == "." ? from : from.Parent) is { } next ? [next] : [];
        IEnumerable<Transform> candidates = step.StartsWith('$') ? Descendants(from) : from.Children;
        string name = step.TrimStart('$');
        return name.EndsWith('*')
            ? candidates.Where(part => part.SceneObject.Name.StartsWith(name[..^1], StringComparison.Ordinal))
            : candidates.Where(part => part.SceneObject.Name == name).Take(1);
    }

    /// <summary>The nearest first.</summary>
    private static List<Transform> Descendants(Transform root)
    {
        List<Transform> all = [.. root.Children];
        for (int i = 0; i < all.Count; i++)
            all.AddRange(all[i].Children);
        return all;
    }
}
