/*
 * Checks that a level reloaded at a bad moment leaves nothing behind that acts on the next one.
 * Each test brings the level to a certain state, such as an open prompt, an enemy turn, a death or
 * a flying orb, and unloads it there. It then waits for the new level and checks that log counts,
 * health, experience and balls show no trace of the old one.
 */
using Menus;

namespace Game.Tests.Flow;

public class ReloadTests : FlowTest
{
    [Fact]
    public void Level_reloaded_before_its_first_touch_starts_once()
    {
        Launch();

        Press(TestMenu.Instance, "Reload");
        // Falls while the reload is under way, so it must not count as the first touch; the tap
        // after the wait does.
        PressKey();
        AwaitLevel();
        Tap();

        Assert.Equal(1, Count("Start playing"));
        Assert.Equal(1, Saved.RunProgression.AttemptCount);
    }

    [Fact]
    public void Prompt_of_an_unloaded_level_does_not_answer_the_next_levels_tap()
    {
        LaunchAndPlay();
        LoseBalls();
        // This first prompt is left unanswered, so its wait for a tap is still open when the level
        // goes.
        AwaitScreen(NextRoundInputMenu.Instance);
        Press(TestMenu.Instance, "Reload");
        AwaitLevel();
        Tap();
        LoseBalls();
        AwaitScreen(NextRoundInputMenu.Instance);

        Tap();

        Assert.Equal(Player.Instance.BallInventory.Balls.Count, ActiveBalls);
    }

    /// <summary>
    /// The delays cut the enemy turn at four different points, from just after its start to 2.4
    /// seconds in.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1.3f)]
    [InlineData(1.6f)]
    [InlineData(2.4f)]
    public void Enemy_turn_of_an_unloaded_level_neither_hurts_nor_goes_on(float secondsIntoTurn)
    {
        LaunchAndPlay();
        LoseBalls();
        Await("Enemy round");
        Host.Run(secondsIntoTurn);

        Press(TestMenu.Instance, "Reload");
        AwaitLevel();
        // Gives a surviving turn time to strike before health is compared.
        Host.Run(5f);

        Assert.Equal(Hp.Max, Hp.Value);
        Assert.Equal((0, 0), (Count("Round resolution"), TurnBasedCombatController.TurnCount));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.45f)]
    public void Deaths_behind_the_closing_curtain_neither_win_nor_lose(float delay)
    {
        LaunchAndPlay();
        Host.Run(0.5f);
        KillEnemy();
        Host.Run(delay);

        Press(TestMenu.Instance, "Reload");
        Kill(Hp);
        AwaitLevel();
        Host.Run(3f);

        Assert.Equal((0, 0, 1), (Count("Level fail"), Count("Player path to victory"), Count("Unload levels")));
        Assert.Equal((0, 0), (ActiveBalls, Player.Instance.XpLevel.Experience));
        Assert.DoesNotContain(KilnObject.FindAll<XpOrb>(), orb => orb.IsActiveAndEnabled);
    }

    [Fact]
    public void Orb_that_lands_just_after_its_level_has_gone_gives_nothing()
    {
        LaunchAndPlay();
        var orb = Place("fx/xp-orb").GetComponent<XpOrb>();
        // Without this the orb would go with its level's scene, and there would be nothing left to
        // collect.
        orb.SceneObject.KeepAcrossScenes();
        orb.XpValue = 1;
        HandlerSequenceUtils.GetReloadLevelSequence().Start();
        // Stops at the moment the old player is gone, so the orb lands with no one to receive it.
        Host.RunUntil(() => !Player.Instance.IsAlive());

        orb.Collect();
        AwaitLevel();

        Assert.Equal(0, Player.Instance.XpLevel.Experience);
    }

    private static int ActiveBalls => KilnObject.FindAll<Ball>().Count(ball => ball.IsActiveAndEnabled);
}
