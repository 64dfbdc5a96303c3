namespace QuillonTools.AudioManager;

/// <summary>
/// Plays its audio object as the background music. Only the track enabled last is heard: it fades in over the one
/// before, which waits and goes on from where it was once the newer one has gone.
/// </summary>
[Requires<AudioObject>]
public sealed class MusicTrack : SceneBehaviour
{
    private static readonly List<MusicTrack> Tracks = [];

    [Serialized, Range(0.01f, 60)]
    private float _fadeSeconds = 1.5f;

    private AudioObject _music = null!;
    private float _level;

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
        _level = Maths.MoveTowards(_level, Tracks[^1] == this ? 1 : 0, Time.UnscaledDelta / _fadeSeconds);
        if (_level == 0)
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
