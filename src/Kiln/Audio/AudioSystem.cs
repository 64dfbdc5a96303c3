namespace Kiln;

/// <summary>Advances the playing sources on the engine's clock, which is the same with and without a sound device.</summary>
public static class AudioSystem
{
    private static readonly List<AudioSource> Sources = [];

    /// <summary>Set by a host that can be heard, before content loads. While it is null, no samples are rendered.</summary>
    public static Mixer? Mixer { get; set; }

    internal static void Add(AudioSource source) => Sources.Add(source);

    internal static void Remove(AudioSource source) => Sources.Remove(source);

    internal static void Advance()
    {
        // Backwards, because a source that ends leaves the list.
        for (int i = Sources.Count - 1; i >= 0; i--)
            Sources[i].Advance(Time.UnscaledDelta);
    }
}
