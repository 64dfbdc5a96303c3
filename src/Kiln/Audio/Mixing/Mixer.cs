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

    /// <summary>The whole sum fades out and in over 15 ms: at once to the ear, yet without a click.</summary>
    private const float HOLD_STEP = 1 / (0.015f * Synthesiser.SAMPLE_RATE);

    private readonly Voice[] _voices = [.. Enumerable.Range(0, 64).Select(_ => new Voice())];
    private readonly Limiter _limiter = new();

    /// <summary>The music's own sum, apart from the effects', for as many frames as a device takes at a time.</summary>
    private readonly Vector2[] _music = new Vector2[1024];
    private readonly Lock _gate = new();
    private long _lastTicket;
    private volatile bool _isHeld;
    private float _level = 1;
    private long _silentFrames;

    /// <summary>
    /// Fades the whole sum out, and then holds every voice where it is, as while the game waits; cleared, the sum fades
    /// back in from where it stopped.
    /// </summary>
    public bool IsHeld
    {
        get => _isHeld;
        set => _isHeld = value;
    }

    /// <summary>The frames of silence that the mixer has given since it was held and had faded out.</summary>
    public long SilentFrames => Interlocked.Read(ref _silentFrames);

    /// <summary>Fills the buffer with the next frames, left in X and right in Y.</summary>
    public void Read(Span<Vector2> frames)
    {
        frames.Clear();
        bool isHeld = _isHeld;
        if (isHeld && _level == 0)
        {
            Interlocked.Add(ref _silentFrames, frames.Length);
            return;
        }
        Interlocked.Exchange(ref _silentFrames, 0);

        for (int from = 0, length; from < frames.Length; from += length)
        {
            // Once faded out the voices stand still: none goes on unheard past the end of the fade.
            length = Math.Min(frames.Length - from, _music.Length);
            if (isHeld)
                length = Math.Min(length, (int)MathF.Ceiling(_level / HOLD_STEP));
            Span<Vector2> effects = frames.Slice(from, length);
            Span<Vector2> music = _music.AsSpan(0, length);
            music.Clear();
            lock (_gate)
            {
                foreach (Voice voice in _voices)
                    voice.AddTo(voice.Playback.IsMusic ? music : effects);
            }
            _limiter.Process(effects, music);
            if (FadeTo(isHeld ? 0 : 1, effects))
                return;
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

    /// <summary>Ramps the level of the sum towards a target; true once it is held and silent.</summary>
    private bool FadeTo(float target, Span<Vector2> frames)
    {
        if (_level == target)
            return target == 0;
        for (int i = 0; i < frames.Length; i++)
        {
            _level = Math.Clamp(target, _level - HOLD_STEP, _level + HOLD_STEP);
            frames[i] *= _level;
        }
        return _level == 0;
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
