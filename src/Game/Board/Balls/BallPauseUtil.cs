/// <summary>Holds its ball still while the game's own time scale is 0.</summary>
[Requires<Ball>]
public sealed class BallPauseUtil : SceneBehaviour
{
    private Ball _ball = null!;

    protected override void OnCreated()
    {
        _ball = GetComponent<Ball>();
        CustomTimeMaster.Paused += OnPause;
        CustomTimeMaster.Resumed += OnResume;
    }

    protected override void OnDestroyed()
    {
        CustomTimeMaster.Paused -= OnPause;
        CustomTimeMaster.Resumed -= OnResume;
    }

    private void OnPause()
    {
        _ball.FreezeForPause();
        _ball.CurrentMovementTween?.Pause();
    }

    private void OnResume()
    {
        // A ball that is caught, in a portal, flying or pooled is frozen too, but not ours to free.
        if (_ball.IsFrozenByPause)
            _ball.SetInteractive(true);
        _ball.CurrentMovementTween?.Resume();
    }
}
