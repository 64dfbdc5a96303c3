namespace SmarterKiln;

/// <summary>Plays the animator beside it at the game's own time scale, so that it stands still while the game is paused.</summary>
[Requires<Animator>]
public sealed class AnimatorPauseUtil : SceneBehaviour
{
    private Animator _animator = null!;

    protected override void OnEnabled()
    {
        _animator = GetComponent<Animator>();
        CustomTimeMaster.ScaleChanged += SetSpeed;
        SetSpeed(CustomTimeMaster.TimeScale);
    }

    protected override void OnDisabled() => CustomTimeMaster.ScaleChanged -= SetSpeed;

    private void SetSpeed(float scale) => _animator.Speed = scale;
}
