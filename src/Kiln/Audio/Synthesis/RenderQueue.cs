namespace Kiln;

/// <summary>Renders clips in the background: effects at once, and tunes one after another, since each needs much memory.</summary>
internal static class RenderQueue
{
    private const float LONGEST_EFFECT_SECONDS = 20;

    private static Task _lastTune = Task.CompletedTask;

    public static Task<short[]> Add(AudioClip clip)
    {
        if (clip.LoopBeats * clip.SecondsPerBeat <= LONGEST_EFFECT_SECONDS)
            return Task.Run(() => Synthesiser.Render(clip));

        Task<short[]> tune = _lastTune.ContinueWith(_ => Synthesiser.Render(clip), TaskScheduler.Default);

        // Play makes so little garbage that the tune's notes would lie about for minutes.
        _lastTune = tune.ContinueWith(
            _ => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true),
            TaskScheduler.Default
        );
        return tune;
    }
}
