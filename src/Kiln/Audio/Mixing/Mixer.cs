namespace Kiln;

/// <summary>
/// Sums the playing clips into one stereo stream that never clips, with the music on a bus of its own that effects do
/// not push down. The engine steers it from the main thread while a sound device pulls from its own.
/// </summary>
public sealed class Mixer
{
    /// <summary>One more copy of a clip ends the oldest.</summary>
    internal const int MOST_COPIES = 4;

    /// <summary>Copies closer than this would be heard as one, only louder and hollow.</summary>
    private const double SHORTEST_GAP_SECONDS = 0.025;

    private readonly Voice[] _voices = [.. Enumerable.Range(0, 64).Select(_ => new Voice())];
    private readonly Limiter _limiter = new();

    /// <summary>The music's own sum, apart from the effects', for as many frames as a device takes at a time.</summary>
    private readonly Vector2[] _music = new Vector2[1024];
    private readonly Lock _gate = new();
    private long _lastTicket;

    /// <summary>Fills the buffer with the next frames, left in X and right in Y.</summary>
    public void Read(Span<Vector2> frames)
    {
        frames.Clear();
        for (int from = 0; from < frames.Length; from += _music.Length)
        {
            Span<Vector2> effects = frames[from..Math.Min(frames.Length, from + _music.Length)];
            Span<Vector2> music = _music.AsSpan(0, effects.Length);
            music.Clear();
            lock (_gate)
            {
                foreach (Voice voice in _voices)
                    voice.AddTo(voice.Playback.IsMusic ? music : effects);
            }
            _limiter.Process(effects, music);
        }
    }

    /// <summary>The sum's highest peak and the music's lowest gain since the last call, as a meter shows them.</summary>
    public MixMeter TakeMeter() => _limiter.TakeMeter();

    /// <summary>Returns the ticket that steers the new voice, or 0 when the sound is left out.</summary>
    internal long Start(Task<Recording> samples, Playback playback)
    {
        lock (_gate)
        {
            if (!playback.Loops && !MakeRoomForCopy(samples))
                return 0;
            if (Array.Find(_voices, static voice => voice.Samples is null) is not { } free)
                return 0;
            free.Start(++_lastTicket, samples, playback);
            return _lastTicket;
        }
    }

    internal void Steer(long ticket, Playback playback)
    {
        lock (_gate)
            Find(ticket)?.Playback = playback;
    }

    internal void Stop(long ticket)
    {
        lock (_gate)
            Find(ticket)?.IsEnding = true;
    }

    private bool MakeRoomForCopy(Task<Recording> samples)
    {
        Voice? oldest = null;
        int copies = 0;
        foreach (Voice voice in _voices)
        {
            if (voice.Samples != samples || voice.IsEnding || voice.Playback.IsPaused || voice.Playback.Loops)
                continue;
            if (voice.SecondsPlayed < SHORTEST_GAP_SECONDS && voice.Playback.Gains != Vector2.Zero)
                return false;
            copies++;
            if (oldest is null || voice.Ticket < oldest.Ticket)
                oldest = voice;
        }
        if (copies >= MOST_COPIES)
            oldest!.IsEnding = true;
        return true;
    }

    private Voice? Find(long ticket)
    {
        foreach (Voice voice in _voices)
        {
            if (voice.Ticket == ticket && voice.Samples is not null)
                return voice;
        }
        return null;
    }
}
