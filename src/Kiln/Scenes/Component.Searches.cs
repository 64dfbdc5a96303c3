/*
 * Forwards each search to the component's SceneObject, so the results can include the component
 * itself and its neighbours. SceneObject must be set first: a call from a constructor or field
 * initialiser fails.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kiln;

// The searches of SceneObject, repeated so that a component can call them on itself.
public abstract partial class Component
{
    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public T GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T? FindComponent<T>()
        where T : class => SceneObject.FindComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => SceneObject.TryGetComponent(out component);

    public T[] GetComponents<T>()
        where T : class => SceneObject.GetComponents<T>();

    /// <summary>
    /// Without includeInactive, a child that is switched off hides its whole branch.
    /// </summary>
    public T? FindComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.FindComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// An ancestor that is switched off is passed over, but the walk goes on above it.
    /// </summary>
    public T? FindComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.FindComponentInParent<T>(includeInactive);
}
