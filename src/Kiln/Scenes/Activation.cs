namespace Kiln;

/// <summary>Runs the callbacks that follow when objects become active or inactive.</summary>
internal static class Activation
{
    // Callbacks activate other objects in turn, so each level of nesting borrows a list of its own.
    private static readonly Stack<List<Component>> SpareLists = new();

    public static void Refresh(params ReadOnlySpan<SceneObject> roots)
    {
        var affected = Borrow();
        foreach (var root in roots)
            root.SpreadActivity(affected);
        SortByExecutionOrder(affected);

        foreach (var component in affected)
            if (!component.SceneObject.ActiveInHierarchy)
                component.Abandon();
        foreach (var component in affected)
            component.Create();
        foreach (var component in affected)
            component.Refresh();
        Return(affected);
    }

    /// <summary>Calls the created components of an object, and when asked of all below it.</summary>
    public static void Announce(SceneObject target, Callback callback, bool wholeTree)
    {
        var listeners = Borrow();
        if (wholeTree)
            target.GetComponentsInChildren(listeners, includeInactive: true);
        else
            listeners.AddRange(target.Components);
        foreach (var component in listeners)
            if (component.IsCreated && component.IsAlive())
                component.Call(callback);
        Return(listeners);
    }

    // An insertion sort: stable, free of allocation, and quick because nearly all components are at order 0.
    private static void SortByExecutionOrder(List<Component> components)
    {
        for (var i = 1; i < components.Count; i++)
        {
            var moving = components[i];
            var at = i;
            for (; at > 0 && components[at - 1].Kind.Order > moving.Kind.Order; at--)
                components[at] = components[at - 1];
            components[at] = moving;
        }
    }

    private static List<Component> Borrow() => SpareLists.TryPop(out var list) ? list : [];

    private static void Return(List<Component> list)
    {
        list.Clear();
        SpareLists.Push(list);
    }
}
