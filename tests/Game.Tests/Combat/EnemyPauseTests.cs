/*
 * Checks what a time scale of 0 holds back in an enemy and what it does not: pose and patrol
 * freeze, but a kill still clears the board.
 */
using SmarterKiln;

namespace Game.Tests.Combat;

public sealed class EnemyPauseTests : CombatTest
{
    [Fact]
    public void Enemy_holds_its_pose_and_its_patrol_while_the_game_time_stands_still_and_goes_on_after()
    {
        var spider = Summon("spider", x: 2f);
        var animator = spider.GetComponent<Animator>();
        Host.Run(0.3f);

        CustomTimeMaster.SetTimeScale(0f);
        Hit(Zone(spider), 1f);
        // One frame lets the hit take effect before the pose to compare with is read.
        Host.Step();
        var (pose, spot) = (animator.Progress, spider.Transform.Position);
        Host.Run(1f);
        Assert.Equal(("Hit", pose), (animator.CurrentState, animator.Progress));
        Assert.Equal(spot, spider.Transform.Position);

        CustomTimeMaster.SetTimeScale(1f);
        Host.Step(2);
        // Progress may have started again in another state, so leaving "Hit" counts as moving on
        // too.
        Assert.True(animator.Progress > pose || animator.CurrentState != "Hit");
        Assert.NotEqual(spot, spider.Transform.Position);
    }

    [Theory]
    [InlineData("mushroom", 1f)]
    [InlineData("boss", 3.5f)]
    public void Enemy_killed_while_the_game_time_stands_still_still_leaves_the_board(string kind, float seconds)
    {
        var enemy = Summon(kind);
        CustomTimeMaster.SetTimeScale(0f);

        Hit(Zone(enemy), 9999f);
        // Host time goes on at a time scale of 0, so the limit in seconds still runs out.
        Host.RunUntil(() => !enemy.IsAlive(), seconds);

        Assert.Empty(EnemyMaster.Walk());
    }
}
