/*
 * Polls renderers once per Frame call and reports only changes. Renderers enter through Watch when
 * they are enabled, and Seen remembers which were visible at the last look. Frame drops the
 * disabled ones itself.
 */
namespace Kiln;

/// <summary>Tells behaviours when the renderer on their object comes into a camera's picture and leaves it.</summary>
internal static class Visibility
{
    private static readonly Dictionary<Type, bool> Listens = [];
    private static readonly List<Renderer> Watched = [];
    private static readonly HashSet<Renderer> Seen = [];

    /// <summary>Only renderers that someone listens to are tested each frame.</summary>
    public static void Watch(Renderer renderer)
    {
        IReadOnlyList<Component> components = renderer.SceneObject.Components;
        // The Contains test keeps a renderer from being listed twice, be it for two listeners or
        // for being enabled again before the next Frame.
        for (int i = 0; i < components.Count; i++)
            if (IsListener(components[i].GetType()) && !Watched.Contains(renderer))
                Watched.Add(renderer);
    }

    public static void Frame()
    {
        for (int i = 0; i < Watched.Count; i++)
        {
            Renderer renderer = Watched[i];
            bool isVisible = renderer.IsVisible;
            // Add and Remove return true only if the set changed, so a steady state raises
            // nothing.
            if ((isVisible ? Seen.Add(renderer) : Seen.Remove(renderer)) && renderer.IsAlive())
                foreach (SceneBehaviour behaviour in renderer.GetComponents<SceneBehaviour>())
                    behaviour.ReportVisibility(isVisible);
            // One disabled by its own callback is still in Seen, so it stays until the next Frame
            // has reported it invisible.
            if (!renderer.IsActiveAndEnabled && !Seen.Contains(renderer))
                Watched.RemoveAt(i--);
        }
    }

    private static bool IsListener(Type type) =>
        Listens.TryGetValue(type, out bool listens)
            ? listens
            : Listens[type] =
                ComponentKind.Overrides(type, "OnBecameVisible") || ComponentKind.Overrides(type, "OnBecameInvisible");
}
