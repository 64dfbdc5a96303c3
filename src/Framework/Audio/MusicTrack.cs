namespace QuillonTools.AudioManager;

/// <summary>
/// Plays its audio object as the background music. Only the newest track whose tune is ready is heard: it fades in
/// over the one before, from the moment it can be heard, and the older waits and goes on from where it was once the
/// newer one has gone.
/// </summary>
[Requires<AudioObject>]
public sealed class MusicTrack : SceneBehaviour
{
    private static readonly List<MusicTrack> Tracks = [];

    [Serialized, Range(0.01f, 60)]
    private float _fadeSeconds = 1.5f;

    private AudioObject _music = null!;
    private float _level;

    /// <summary>
    /// Whether the tune is rendered. One that is still rendering would come in at once, at whatever level the fade had
    /// reached.
    /// </summary>
    private bool IsReady =>
        AudioSystem.Mixer is null || _music.currentAudioData?.audioClip is not { } clip || clip.IsRendered;

    protected override void OnCreated() => _music = GetComponent<AudioObject>();

    protected override void OnEnabled() => Tracks.Add(this);

    protected override void OnDisabled()
    {
        Tracks.Remove(this);
        _music.Stop();
        _level = 0;
    }

    protected override void OnFrame()
    {
        bool isHeard = Tracks.FindLast(static track => track.IsReady) == this;
        _level = Maths.MoveTowards(_level, isHeard ? 1 : 0, Time.UnscaledDelta / _fadeSeconds);

        // The newest track plays silently while it waits, which has its tune rendered if nothing has yet.
        bool isWaiting = Tracks[^1] == this && !IsReady;
        if (_level == 0 && !isWaiting)
        {
            _music.Pause();
            return;
        }

        _music.Resume();
        if (!_music.IsPlaying())
            _music.Play(); // The first time round, the source has no clip to resume.
        _music.ChangeVolume(_level * AudioSettings.Current.GlobalVolume);
    }
}
