/*
 * Points a pair of eyes at a ball in play. Listen waits a second, then until the level has a
 * Pinball, and subscribes Refresh to its events for added and removed balls. Refresh ignores the
 * ball it is handed: it takes the first of PlayedBalls when it holds no live, active ball, and
 * sets the target if the result is one. Disabling clears ball and target, while the subscriptions
 * last until OnDestroyed.
 */
using QuillonTools.Core.Attributes;

/// <summary>Makes a pair of eyes follow the round's first ball.</summary>
[ScriptExecutionOrder(1)]
public sealed class EyeLookatBall : SceneBehaviour
{
    private const float StartDelay = 1f;

    [Serialized, Required]
    private Eyes _eyes = null!;

    private Ball? _currentBall;
    private Pinball? _pinball;

    private bool HasBall => _currentBall.IsAlive() && _currentBall.SceneObject.ActiveInHierarchy;

    public void Refresh(Ball ball)
    {
        if (!HasBall && _pinball?.PlayedBalls is [var first, ..])
            _currentBall = first;
        if (HasBall)
            _eyes.Target = _currentBall?.Transform;
    }

    protected override void OnStarted() => StartRoutine(Listen());

    protected override void OnDisabled() => (_currentBall, _eyes.Target) = (null, null);

    protected override void OnDestroyed()
    {
        _pinball?.BallAddedFromPlayzone -= Refresh;
        _pinball?.BallRemovedFromPlayzone -= Refresh;
    }

    /// <summary>
    /// With no LevelController the wait ends at once and nothing is subscribed.
    /// </summary>
    private IEnumerator Listen()
    {
        yield return WaitFor.Seconds(StartDelay);

        // Behind a loading screen the level can take longer than that to initialise.
        while (LevelController.Instance is { Pinball: null })
            yield return null;
        _pinball = LevelController.Instance?.Pinball;
        _pinball?.BallAddedFromPlayzone += Refresh;
        _pinball?.BallRemovedFromPlayzone += Refresh;
    }
}
