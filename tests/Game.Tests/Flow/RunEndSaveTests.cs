/*
 * Checks what a finished run leaves in the save file, after Continue has been pressed and after
 * quitting on the end screen. PlayToTheEndScreen wins or loses a run and stops with the screen
 * open. The tests then press Continue or restart, and compare the stored money, best score and
 * count of won runs. The score and the won run are kept from the end screen on, whereas the money
 * counts only once it is collected.
 */
using Menus;
using QuillonTools.Menus;

namespace Game.Tests.Flow;

public class RunEndSaveTests : FlowTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Collected_money_is_written_with_the_best_score_and_the_won_runs(bool won)
    {
        var screen = PlayToTheEndScreen(won);
        // The defeat screen still sets the run beside the best before it.
        Assert.Equal(!won, IsShown(FailMenu.Instance, "Record"));

        Press(screen, "Continue");

        // What a kill while the coins fly would leave behind.
        var onDisk = DiskCopy();
        Assert.True(onDisk.Load());
        var balancing = BalancingSettings.Instance;
        // A victory pays for three levels plus the bonus; a defeat on the second level pays for
        // two.
        var reward = won ? 3 * balancing.GoldPerLevel + balancing.BonusGoldOnRunVictory : 2 * balancing.GoldPerLevel;
        // A defeat on the second level scores 1/3, for one level won out of three; a won run
        // leaves the score at 0 and raises the count of won runs instead.
        Assert.Equal(
            (reward, won ? 0f : 1f / 3f, won ? 1 : 0),
            (onDisk.Money.Value, onDisk.WorldProgressionScore.Score, onDisk.RunSuccessCount)
        );
    }

    [Fact]
    public void Coins_above_a_bound_that_a_hand_edited_save_brings_survive_the_collect()
    {
        var file = Path.Join(DataFolder, "player.save");
        Directory.CreateDirectory(DataFolder);
        // Written before the launch so that the game loads it: the amount 999 lies far above the
        // stored bound of 10.
        File.WriteAllText(file, """{"Money":{"maxValue":10,"_value":999}}""");

        Press(PlayToTheEndScreen(won: false), "Continue");

        var onDisk = DiskCopy();
        Assert.True(onDisk.Load());
        // The reward is added to the full 999, so neither loading nor collecting cuts the amount
        // down to the bound.
        Assert.Equal(999 + 2 * BalancingSettings.Instance.GoldPerLevel, onDisk.Money.Value);
        Assert.StartsWith($"[Save] The field Money.maxValue of {file} holds 10", Assert.Single(Warnings));
        Assert.True(File.Exists(file + ".corrupt"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_on_the_end_screen_keeps_the_best_score_and_the_won_run_but_not_the_uncollected_money(bool won)
    {
        PlayToTheEndScreen(won);

        Restart(() =>
        {
            Launch();
            // Continue was never pressed, so the money is still 0 after the restart.
            Assert.Equal(
                (0, won ? 0f : 1f / 3f, won ? 1 : 0),
                (Saved.Money.Value, Saved.WorldProgressionScore.Score, Saved.RunSuccessCount)
            );
        });
    }

    /// <summary>Wins the run of three levels, or loses it on the second, and waits until the end screen has shown.</summary>
    private Menu PlayToTheEndScreen(bool won)
    {
        LaunchAndPlay();
        KillEnemy();
        AwaitLevel();
        Tap();
        if (won)
        {
            KillEnemy();
            // Two mushrooms give 3 + 3 = 6 experience, enough for the first level-up, and its card
            // has to be chosen before the next level comes.
            ChooseCard();
            AwaitLevel();
            Tap();
            KillEnemy();
        }
        else
            Kill(Hp);
        Menu screen = won ? VictoryMenu.Instance : FailMenu.Instance;
        AwaitScreen(screen);
        Host.Run(1f);
        return screen;
    }

    private static bool IsShown(Component screen, string name) =>
        screen
            .GetComponentsInChildren<Transform>(includeInactive: true)
            .First(part => part.Name == name)
            .SceneObject.ActiveInHierarchy;

    /// <summary>
    /// A separate object that is filled from the player file by Load, so the asserts see what was
    /// written and not the live save in memory.
    /// </summary>
    private PlayerSave DiskCopy() => Load<PlayerSave>("asset: PlayerSave\nsaveConfig: { fileName: player }");
}
