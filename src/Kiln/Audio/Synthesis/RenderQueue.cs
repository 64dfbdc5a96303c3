namespace Kiln;

/// <summary>
/// Renders clips in the background: effects at once, and tunes one after another, since each needs much memory. A tune
/// is handed over to play from its first seconds, while the rest of it is rendered.
/// </summary>
internal static class RenderQueue
{
    private const float LONGEST_EFFECT_SECONDS = 20;

    /// <summary>What a tune has rendered when it starts to play: the rendering runs many times faster than the tune.</summary>
    private const int HEAD_START_FRAMES = 2 * Synthesiser.SAMPLE_RATE;

    private static Task _lastTune = Task.CompletedTask;

    public static Task<Recording> Add(AudioClip clip)
    {
        if (clip.LoopBeats * clip.SecondsPerBeat <= LONGEST_EFFECT_SECONDS)
            return Task.Run(() => new Recording(Synthesiser.Render(clip)));

        var playable = new TaskCompletionSource<Recording>(TaskCreationOptions.RunContinuationsAsynchronously);
        _lastTune = _lastTune.ContinueWith(_ => Render(clip, playable), TaskScheduler.Default);
        return playable.Task;
    }

    private static void Render(AudioClip clip, TaskCompletionSource<Recording> playable)
    {
        Recording? recording = null;
        try
        {
            using var render = new TuneRender(clip);
            recording = new Recording(render.Halved, render.Frames, readyFrames: 0);
            while (!render.IsDone)
            {
                render.RenderNext();
                recording.ReadyFrames = render.ReadyFrames;
                if (render.ReadyFrames >= HEAD_START_FRAMES || render.IsDone)
                    playable.TrySetResult(recording);
            }
        }
        catch (Exception error)
        {
            if (playable.TrySetException(error))
                return;

            // The tune plays already: what was not rendered stays silent.
            EngineLog.Exception(error);
            recording!.ReadyFrames = recording.Frames;
        }
    }
}
