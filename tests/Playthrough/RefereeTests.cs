using Bots;

namespace Playthrough;

/// <summary>A playtest that finds nothing is worth something only if it can find these.</summary>
public class RefereeTests : EngineTest
{
    [Fact]
    public void Error_escape_stuck_ball_and_stall_are_each_reported()
    {
        UseGameContent();
        var game = new Autoplay(Host, new RunPlan(Skill.Idle, Seed: 1));
        game.Launch();
        var balls = game.Referee.Table.Balls;
        game.PlayUntil(() => balls.Count == 3 && balls.All(ball => !ball.IsKinematic));

        // The push of the launch is still to come for the ball that landed last.
        Host.Step(2);

        ExpectError("a test of the referee");
        EngineLog.Error("a test of the referee");
        balls[0].Position = new Vector2(30, 12);
        (balls[1].Position, balls[1].Velocity, balls[1].GravityScale) = (new Vector2(0, 8), Vector2.Zero, 0f);
        balls[2].GetComponent<Ball>().SetInteractive(false);
        var run = game.PlayRun();

        Assert.Contains("a test of the referee", Assert.Single(run.Errors));
        Assert.Single(run.Escapes);
        Assert.Equal([new Vector2(0, 8)], run.Levels[0].StuckAt);
        Assert.Equal(Outcome.Stalled, run.Outcome);
        Assert.Contains("held", run.Stall);
    }
}
