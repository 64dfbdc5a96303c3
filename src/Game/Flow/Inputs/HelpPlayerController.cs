/*
 * OnStarted listens for ball hits on flippers only if the save has no counted run attempt and a
 * Last of 0; otherwise it just shrinks the zone. The first hit near a tip ends the listening and,
 * if that flipper is not raised, shows the tutorial until the next flipper press, with time
 * stopped if so configured. A new round calls Stop, which ends the lesson as well.
 */
using System.Globalization;
using Menus;

namespace Assets._Game.Scripts.Player;

/// <summary>On the very first level, tells the player to flip the first time a ball reaches the tip of a flipper.</summary>
public sealed class HelpPlayerController : SceneBehaviour
{
    private const float ZONE_SIZE = 0.5f;

    [Serialized]
    private bool _stopTime;

    [Serialized]
    private float _delay = 0.5f;

    [Serialized, Range(0f, 1f)]
    private float _endPartOfFlipperConsideredInPercentage = 0.4f;

    [Serialized]
    private Zone2D? _zone;

    public void OnBallCollisionWithFlipper(Flipper flipper, Ball ball, float normalizeDistanceFromCenter)
    {
        EngineLog.Info(string.Create(CultureInfo.InvariantCulture, $" dist = {normalizeDistanceFromCenter}"));
        // With the default of 0.4 the threshold is 1 - 0.4 = 0.6, so a hit at 0.5 is ignored and
        // one at 0.7 counts.
        if (normalizeDistanceFromCenter < 1f - _endPartOfFlipperConsideredInPercentage)
            return;

        Flipper.AnyBallCollision -= OnBallCollisionWithFlipper;
        if (flipper.IsFlipped)
        {
            Stop();
        }
        else
        {
            if (_stopTime)
                CustomTimeMaster.SetTimeScale(0f);
            FlipperInput.Down += NextInput;
            FlipperTutoMenu.Instance.Show();
        }
        ShrinkZone();
    }

    public void NextInput()
    {
        if (_stopTime)
            CustomTimeMaster.SetTimeScale(1f);
        FlipperInput.Down -= NextInput;
        FlipperTutoMenu.Instance.Hide();
    }

    public void Stop()
    {
        // Removing a handler that is not subscribed does nothing, so Stop can be called before,
        // during or after the tutorial.
        Flipper.AnyBallCollision -= OnBallCollisionWithFlipper;
        NextInput();
    }

    protected override void OnStarted()
    {
        if (PlayerSave.Current is { RunAttemptCount: <= 0, RunProgression.Last: 0 })
        {
            Flipper.AnyBallCollision += OnBallCollisionWithFlipper;
            LevelController.Instance.NewRoundStarted += Stop;
        }
        else
        {
            ShrinkZone();
        }
    }

    protected override void OnDestroyed()
    {
        if (LevelController.Instance.IsAlive())
            LevelController.Instance.NewRoundStarted -= Stop;
        Flipper.AnyBallCollision -= OnBallCollisionWithFlipper;
        FlipperInput.Down -= NextInput;
    }

    private void ShrinkZone() => _zone?.SetBounds(ZONE_SIZE, ZONE_SIZE);
}
