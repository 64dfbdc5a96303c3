/// <summary>A timeline of a level that may take over the game's camera.</summary>
public abstract class LevelCinematic : SceneBehaviour
{
    [Serialized, Required]
    private TimelinePlayer _director = null!;

    public bool IsPlaying => _director.IsPlaying;

    protected TimelinePlayer Director => _director;

    protected override void OnCreated()
    {
        // The track is found by name and bound to the shared camera; without a camera manager or
        // such a track, nothing is bound.
        if (CameraManager.Instance.IsAlive())
            _director
                .Tracks.FirstOrDefault(track => track.Name == CameraTrack.TrackName)
                ?.Bind(CameraManager.Instance.Brain);
    }

    protected void PlayThen(Action? atEnd)
    {
        _director.Play();
        // The callback hangs on a delay as long as the timeline, not on the director's own end.
        this.Delay(_director.Duration, atEnd);
    }
}
