/// <summary>The timeline that plays from a level's last kill until the avatar has set off.</summary>
public sealed class LevelOutro : LevelCinematic
{
    public void Play(Action? atEnd) => PlayThen(atEnd);

    public void Stop()
    {
        StopAllRoutines();
        Director.Stop();
    }

    /// <summary>The counterpart of the intro's; an outro leaves the camera as it is.</summary>
    public void End() { }

    protected override void OnCreated()
    {
        LevelController.Instance.Outro = this;
        base.OnCreated();
    }
}
