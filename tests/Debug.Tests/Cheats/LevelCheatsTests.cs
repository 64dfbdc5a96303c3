/*
 * Runs the real game until enemies exist, then checks that one KillAllEnemies call brings their
 * health to zero.
 */
namespace DebugTests;

public sealed class LevelCheatsTests : EngineTest
{
    [Fact]
    public void Killing_all_enemies_empties_every_pool_in_one_call()
    {
        UseGameContent();
        Engine.Launch();
        Host.RunUntil(() => EnemyMaster.Enemies.Count > 1);
        Host.Run(2f);
        // A copy, so that enemies leaving the list are still checked.
        var enemies = EnemyMaster.Enemies.ToArray();
        Assert.All(enemies, enemy => Assert.True(enemy.Hp.Value > 0));

        Spawn<LevelCheats>("components: { LevelCheats: }").KillAllEnemies();

        Assert.All(enemies, enemy => Assert.Equal(0, enemy.Hp.Value));
    }
}
