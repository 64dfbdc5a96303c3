using QuillonTools.Core.Extensions;

namespace SmarterKiln;

/// <summary>Helpers for scene objects and their children, under the names that the game's screens use.</summary>
public static class KilnExtension
{
    public static List<Transform> GetOnlyChildren(this Transform container) => TransformX.GetOnlyChildren(container);

    public static List<Transform> GetOnlyChildrenOfType<T>(this Transform container)
        where T : class => TransformX.GetOnlyChildrenOfType<T>(container);

    /// <summary>Destroys an object at the end of the frame, and returns the null to assign in its place.</summary>
    public static T? SafeDestroy<T>(this T? target)
        where T : KilnObject => target.SafeDestroy(forceImmediate: false);

    public static void SafeDestroyChildren(this Transform container) =>
        container.SafeDestroyChildren(forceImmediate: false);

    public static void SafeDestroyChildrenOfType<T>(this Transform container)
        where T : class => container.SafeDestroyChildrenOfType<T>(forceImmediate: false);

    public static T? FindClosest<T>(Vector3 position)
        where T : Component => SceneObjectX.FindClosestObjectsOfType<T>(position);

    public static void SetLayerRecursively(this SceneObject sceneObject, int layer) =>
        sceneObject.SetLayer(layer, recursively: true);
}
