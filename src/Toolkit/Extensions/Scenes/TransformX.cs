namespace QuillonTools.Core.Extensions;

/// <summary>Lists and destroys the direct children of a transform.</summary>
public static class TransformX
{
    // These two are no extension methods, as calls would be ambiguous with SmarterKiln's of the same names.
    public static List<Transform> GetOnlyChildren(Transform container) => [.. container.Children];

    public static List<Transform> GetOnlyChildrenOfType<T>(Transform container)
        where T : class => [.. container.Children.Where(child => child.FindComponent<T>() is not null)];

    public static void SafeDestroyChildren(this Transform container, bool forceImmediate) =>
        container.SafeDestroyChildrenOfType<Transform>(forceImmediate);

    public static void SafeDestroyChildrenOfType<T>(this Transform container, bool forceImmediate)
        where T : class
    {
        foreach (var child in GetOnlyChildrenOfType<T>(container))
            child.SceneObject.SafeDestroy(forceImmediate);
    }
}
