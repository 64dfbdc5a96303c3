namespace QuillonTools.Core.Extensions;

/// <summary>Helpers for scene objects.</summary>
public static class SceneObjectX
{
    public static T GetOrAddComponent<T>(this SceneObject sceneObject)
        where T : Component => sceneObject.FindComponent<T>() ?? sceneObject.AddComponent<T>();

    /// <summary>Adds a component with the values of another.</summary>
    public static T CopyComponent<T>(this SceneObject sceneObject, T toCopy)
        where T : Component
    {
        var added = sceneObject.AddComponent<T>();
        added.CopyFieldsOf(toCopy);
        return added;
    }

    /// <summary>The component of this type, on an active object, that is nearest to a position; of equals, the first.</summary>
    public static T? FindClosestObjectsOfType<T>(Vector3 position)
        where T : Component =>
        KilnObject.FindAll<T>().MinBy(found => Vector3.DistanceSquared(found.Transform.Position, position));

    public static void SetLayer(this SceneObject sceneObject, int layer, bool recursively)
    {
        sceneObject.Layer = layer;
        if (!recursively)
            return;
        foreach (var child in sceneObject.Transform.Children)
            child.SceneObject.SetLayer(layer, recursively);
    }
}
