namespace Kiln;

/// <summary>The ear from which the distance and side of spatial sounds are judged.</summary>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> Listeners = [];

    /// <summary>The listener enabled last. Without one, no sound is spatial.</summary>
    public static AudioListener? Current => Listeners.Count > 0 ? Listeners[^1] : null;

    protected override void OnEnabled() => Listeners.Add(this);

    protected override void OnDisabled() => Listeners.Remove(this);
}
