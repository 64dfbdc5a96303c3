namespace Kiln;

/// <summary>Renders clips in the background: effects at once, and tunes one after another, since each needs much memory.</summary>
internal static class RenderQueue
{
    private const float LONGEST_EFFECT_SECONDS = 20;

    private static Task _lastTune = Task.CompletedTask;

    public static Task<Recording> Add(AudioClip clip)
    {
        if (clip.LoopBeats * clip.SecondsPerBeat <= LONGEST_EFFECT_SECONDS)
            return Task.Run(() => new Recording(Synthesiser.Render(clip)));

        Task<Recording> tune = _lastTune.ContinueWith(_ => RenderHalved(clip), TaskScheduler.Default);
        _lastTune = tune.ContinueWith(_ => Collect(), TaskScheduler.Default);
        return tune;
    }

    /// <summary>Minutes of music would fill tens of megabytes, so a tune keeps only what lies below 11 kHz, in half the samples.</summary>
    private static Recording RenderHalved(AudioClip clip)
    {
        short[] full = Synthesiser.Render(clip);

        // The notes are garbage now. Gone before the halved copy is made, they leave room for it.
        Collect();
        return new Recording(HalfRate.Halve(full), isHalved: true);
    }

    // Play makes so little garbage that what a tune used would lie about for minutes.
    private static void Collect() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
