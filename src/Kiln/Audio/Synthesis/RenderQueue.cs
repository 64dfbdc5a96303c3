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

        // Minutes of music would fill tens of megabytes, so a tune keeps only what lies below 11 kHz, in half the samples.
        Task<Recording> tune = _lastTune.ContinueWith(
            _ => new Recording(HalfRate.Halve(Synthesiser.Render(clip)), isHalved: true),
            TaskScheduler.Default
        );

        // Play makes so little garbage that the tune's notes would lie about for minutes.
        _lastTune = tune.ContinueWith(
            _ => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true),
            TaskScheduler.Default
        );
        return tune;
    }
}
