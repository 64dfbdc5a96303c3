/// <summary>The timeline that opens a run's first level.</summary>
public sealed class LevelIntro : LevelCinematic
{
    private const float FINAL_BLEND = 0.1f;

    [Serialized, Required]
    private ManagedCamera _finalCam = null!;

    /// <summary>
    /// End comes first in the combined delegate, so the blend to the final camera starts before
    /// atEnd runs; a null atEnd leaves End alone.
    /// </summary>
    public void Play(Action? atEnd) => PlayThen(End + atEnd);

    public void End() => _finalCam.Transition(FINAL_BLEND, null);

    protected override void OnCreated()
    {
        LevelController.Instance.Intro = this;
        base.OnCreated();
    }
}
