// The balls of one round, from the launch to the last loss.
public sealed partial class Pinball
{
    private const float RoundEndDelay = 0.5f;
    private const float DrainedJumpDuration = 0.4f;
    private const float RecallJumpDuration = 0.7f;
    private const float HomeJumpHeight = 2f;

    private readonly List<Ball> _playedBalls = [];
    private readonly List<Ball> _lostBalls = [];

    public event Action<Ball>? BallAddedFromPlayzone;

    public event Action<Ball>? BallRemovedFromPlayzone;

    public int ActiveBalls => _playedBalls.Count - _lostBalls.Count;

    /// <summary>Every ball of this round, lost ones included. A pooled copy that was used twice is listed twice.</summary>
    public List<Ball> PlayedBalls => _playedBalls;

    private static Vector3 Home => Player.Instance.PlayerAvatar.Center;

    /// <summary>Starts a round.</summary>
    public void DistributeBallsFromPlayerInventory()
    {
        _lostBalls.Clear();
        _playedBalls.Clear();
        foreach (var data in _ballPool)
        {
            if (BallUtils.CreateBall(data) is not { } ball)
                continue;
            ball.Show(false);
            ball.SetInteractive(false);
            AddBallToGame(ball);
        }
        _dispatcher.DistributeBallPool(Home, [.. _playedBalls], _collecter.Enable);
    }

    /// <summary>One more ball for this round, which the caller places and pushes.</summary>
    public Ball? CreateTemporaryBall(BallData data)
    {
        if (BallUtils.CreateBall(data) is not { } ball)
            return null;
        ball.Show(true);
        AddBallToGame(ball);
        return ball;
    }

    private static bool TryJumpHome(Ball ball, float duration)
    {
        if (ball.FindComponent<JumpAnimation>() is not { } jump)
            return false;

        // A launch or a portal that ended on the way would put the ball back into play.
        jump.StopJump();
        ball.StopCarrying();
        jump.StartRoutine(jump.Jump(duration, HomeJumpHeight, Home, ball.ForceDestroy));
        return true;
    }

    private void AddBallToGame(Ball ball)
    {
        _playedBalls.Add(ball);
        ball.Removed += OnLoseBall;
        BallAddedFromPlayzone?.Invoke(ball);
    }

    private void OnLoseBall(Ball ball)
    {
        ball.Removed -= OnLoseBall;
        if (!_playedBalls.Contains(ball))
        {
            EngineLog.Error($"THIS SHOULD NOT HAPPENED IS ANY WAY !! not among played balls {ball}, return");
            return;
        }
        _lostBalls.Add(ball);
        BallRemovedFromPlayzone?.Invoke(ball);
        ball.SetInteractive(false);

        // Only a drained ball is still out; any other is in its pool already.
        if (ball.SceneObject.ActiveSelf)
        {
            ball.FindComponent<ScaleAnimation>()?.PlayScale(0f);
            if (!TryJumpHome(ball, DrainedJumpDuration))
                ball.ForceDestroy();
        }
        CheckRoundEnd();
    }

    private void CheckRoundEnd()
    {
        if (ActiveBalls <= 0 && SceneObject.ActiveInHierarchy)
            this.Delay(RoundEndDelay, ProcessNextRound);
    }

    private void ProcessNextRound()
    {
        GamePhaseIteration++;
        _collecter.Disable();
        if (!EnemyMaster.IsAllEnemiesDead())
            _level.CollectXpAndProcessNextRound(this);
    }

    private void RecallBalls()
    {
        foreach (var ball in _playedBalls)
        {
            ball.SetInteractive(false);
            if (ball.SceneObject.ActiveInHierarchy)
                TryJumpHome(ball, RecallJumpDuration);
        }
    }

    // The pools outlive the level, so a level that is left in the middle of a round hands its balls back.
    private void AbandonBalls()
    {
        foreach (var ball in _playedBalls)
        {
            ball.Removed -= OnLoseBall;
            if (ball.IsAlive() && ball.SceneObject.ActiveInHierarchy)
                ball.ForceDestroy();
        }
    }
}
