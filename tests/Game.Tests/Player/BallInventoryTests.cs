/*
 * Checks that the inventory raises Removed only for a ball it held: ice was never added and the
 * second fire is already gone, so three removals make one announcement.
 */
namespace Game.Tests;

public class BallInventoryTests : EngineTest
{
    [Fact]
    public void Only_a_ball_that_was_there_is_announced_as_removed()
    {
        var inventory = Spawn<PlayerBallInventory>("components: { PlayerBallInventory: }");
        var (fire, ice) = (new BallData(BallType.Fire), new BallData(BallType.Ice));
        List<BallType> removed = [];
        inventory.Removed += ball => removed.Add(ball.Powerup);
        inventory.Add(fire);

        inventory.Remove(ice);
        inventory.Remove(fire);
        inventory.Remove(fire);

        Assert.Equal([BallType.Fire], removed);
        Assert.Empty(inventory.Balls);
    }
}
