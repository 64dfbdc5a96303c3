namespace QuillonTools.AudioManager;

/// <summary>
/// Lets content play sounds from the pool: when its object is enabled, or from an event list or an animation. Unlike
/// an <see cref="AudioObject"/>'s, such a sound overlaps itself and rings on when its object has gone.
/// </summary>
public sealed class SoundPlayer : SceneBehaviour
{
    [Serialized, Required]
    private AudioData _sound = null!;

    [Serialized]
    private bool _playOnEnable;

    private bool _isDue;

    public void Play() => AudioManager.Play(_sound);

    // A pool that fills itself enables each copy for an instant; only one that lasts out the frame is to be heard.
    protected override void OnEnabled() => _isDue = _playOnEnable;

    protected override void OnAfterFrame()
    {
        if (_isDue)
            Play();
        _isDue = false;
    }
}
