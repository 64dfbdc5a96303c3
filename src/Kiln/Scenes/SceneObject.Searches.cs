using System.Diagnostics.CodeAnalysis;

namespace Kiln;

public sealed partial class SceneObject
{
    /// <summary>The first active object of that name in the loaded scenes.</summary>
    public static SceneObject? Find(string name) => Scenes.Objects().FirstOrDefault(o => o.Name == name);

    /// <summary>A component that must be there; use <see cref="FindComponent{T}"/> for one that may be missing.</summary>
    public T GetComponent<T>()
        where T : class =>
        FindComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name} component.");

    public T? FindComponent<T>()
        where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                return match;
        return null;
    }

    public Component? FindComponent(Type type) => _components.Find(type.IsInstanceOfType);

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = FindComponent<T>()) is not null;

    public T[] GetComponents<T>()
        where T : class => [.. _components.OfType<T>()];

    /// <summary>Looks on this object, active or not, and then depth first below it.</summary>
    public T? FindComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = FindComponent<T>();
        for (var i = 0; found is null && i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
                found = child.FindComponentInChildren<T>(includeInactive);
        }
        return found;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return [.. results];
    }

    /// <summary>Appends the matches on this object and below it, without allocating.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var component in _components)
            if (component is T match)
                results.Add(match);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
                child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Looks on this object, active or not, and then upward.</summary>
    public T? FindComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        var found = FindComponent<T>();
        for (var above = Transform.Parent; found is null && above is not null; above = above.Parent)
            if (includeInactive || above.SceneObject.ActiveSelf)
                found = above.FindComponent<T>();
        return found;
    }

    /// <summary>This object and all below it, depth first.</summary>
    public IEnumerable<SceneObject> Tree() => Transform.Children.SelectMany(c => c.SceneObject.Tree()).Prepend(this);
}
