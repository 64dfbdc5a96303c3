namespace Kiln;

/// <summary>Finds and calls the components that implement a pointer interface.</summary>
internal static class Handlers
{
    /// <summary>The nearest object at or above this one with an enabled handler.</summary>
    public static Transform? Find<T>(Transform? from)
    {
        for (var node = from; node.IsAlive(); node = node.Parent)
            if (Has<T>(node))
                return node;
        return null;
    }

    /// <summary>The nearest object that wants any part of a press.</summary>
    public static Transform? FindPressable(Transform? from)
    {
        for (var node = from; node.IsAlive(); node = node.Parent)
            if (Has<IPointerDownHandler>(node) || Has<IPointerClickHandler>(node) || Has<IPointerUpHandler>(node))
                return node;
        return null;
    }

    public static void Send<T, TArgument>(Transform? target, TArgument argument, Action<T, TArgument> call)
    {
        if (!target.IsAlive())
            return;
        var components = target.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ({ IsActiveAndEnabled: true } and T handler))
                continue;
            try
            {
                call(handler, argument);
            }
            catch (Exception exception) when (EngineLog.IsSurvivable(exception))
            {
                EngineLog.Exception(exception);
            }
        }
    }

    private static bool Has<T>(Transform node)
    {
        var components = node.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is { IsActiveAndEnabled: true } and T)
                return true;
        return false;
    }
}
