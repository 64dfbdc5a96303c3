/*
 * Plays whole runs through the test menu's buttons and checks that a powerup choice opened there
 * keeps its order with the rest of the game: flippers, level start, earned choices, death and
 * victory. A test launches the game, presses buttons or keys, lets the host run frames, then
 * compares how often a message such as "Start playing" has come up with the state of the menus and
 * the player. The last two tests turn to the heal card, its place in the deal and the truth of its
 * text.
 */
using Menus;
using SmarterKiln;

namespace Game.Tests.Flow;

public class TestChoiceTests : FlowTest
{
    [Fact]
    public void Choice_in_a_round_gives_one_ball_and_the_flippers_back()
    {
        LaunchAndPlay();
        var before = Player.Instance.BallInventory.Balls.Count;

        Press(TestMenu.Instance, "Powerup");
        Assert.False(FlipperInput.IsActive);
        Press(TestMenu.Instance, "Powerup");
        Press(TestMenu.Instance, "Reload");
        var card = (BallMetaAsset)ChooseCard();

        // The second press and the reload fell while the choice was open, so there is one proposal
        // and no unload.
        Assert.Equal((1, 0), (Count("powerup choice proposal"), Count("Unload levels")));
        // Skipping the balls held before leaves just the gain, so this proves both that one ball
        // came and that its type is the card's.
        Assert.Equal([new BallData(card.BallType)], Player.Instance.BallInventory.Balls.Skip(before));
        Assert.True(FlipperInput.IsActive);
        Assert.False(CustomTimeMaster.IsPaused);
    }

    [Fact]
    public void Key_starts_neither_the_level_nor_a_round_under_a_choice_nor_while_it_goes()
    {
        Launch();
        Press(TestMenu.Instance, "Powerup");
        PressKey();
        Assert.Equal(0, Count("Start playing"));
        ChooseCard();
        PressKey();
        Assert.Equal(0, Count("Start playing"));
        // A picked card does not free the key at once; the menu must be gone from display first.
        Host.RunUntil(() => !PowerupChoiceMenu.Instance.IsDisplayed, 5f);
        PressKey();
        Assert.Equal(1, Count("Start playing"));
        LoseBalls();
        AwaitScreen(NextRoundInputMenu.Instance);

        Press(TestMenu.Instance, "Powerup");
        PressKey();
        ChooseCard();

        Assert.True(NextRoundInputMenu.Instance.IsShownOrAlmost);
        Assert.False(FlipperInput.IsActive);
    }

    [Fact]
    public void Earned_choice_waits_for_the_one_that_is_open()
    {
        LaunchAndPlay();
        Player.Instance.XpLevel.LevelUp(1);
        LoseBalls();
        Await("Enemy round");

        Press(TestMenu.Instance, "Powerup");
        Host.Run(8f);
        Assert.Equal(1, Count("powerup choice proposal"));
        // The first pick closes the test choice, and only then does the earned one open for the
        // second.
        ChooseCard();
        ChooseCard();

        AwaitScreen(NextRoundInputMenu.Instance);
        Assert.Equal(2, Count("powerup choice proposal"));
    }

    [Fact]
    public void Death_drops_a_choice_that_is_opening()
    {
        LaunchAndPlay();
        Press(TestMenu.Instance, "Powerup");

        Kill(Hp);
        Host.Run(3f);
        Assert.False(PowerupChoiceMenu.Instance.IsShownOrAlmost);
        LeaveEndScreen(FailMenu.Instance);
        Tap();

        Assert.True(FlipperInput.IsActive);
        // One start came from the launch and one from the tap after the end screen.
        Assert.Equal(2, Count("Start playing"));
    }

    [Fact]
    public void Buttons_do_nothing_once_the_level_is_won()
    {
        LaunchAndPlay();
        KillEnemy();
        Await("Player path to victory");

        Press(TestMenu.Instance, "Powerup");
        Press(TestMenu.Instance, "Reload");
        AwaitLevel();

        // The single unload is the one that winning brings; a working reload button would add to
        // it.
        Assert.Equal((0, 1), (Count("powerup choice proposal"), Count("Unload levels")));
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.49f, true)]
    public void Player_below_half_health_is_always_offered_a_heal_first(float health, bool always)
    {
        Launch();
        Hp.Set(Hp.Max * health);

        // The query is lazy, so the draws happen inside All, at the health set above.
        var firstCards = Enumerable.Range(0, 20).Select(_ => PowerupPickAlgorithm.GetRandomPowerupCards(1)[0]);

        Assert.Equal(always, firstCards.All(card => card.MetaAsset is HealMetaAsset));
        Assert.DoesNotContain(PowerupPickAlgorithm.GetRandomPowerupCards(0), card => card.MetaAsset is HealMetaAsset);
    }

    [Fact]
    public void Heal_card_restores_what_it_says()
    {
        LaunchAndPlay();
        Player.Instance.XpLevel.LevelUp(1);
        Hp.Set(1f);

        Press(TestMenu.Instance, "Powerup");
        var card = ChooseCard();

        // Health was set to 1, so the gain is Value - 1: with a maximum of 50, a rise to 16 must
        // read as 30%.
        Assert.Contains($"{100f * (Hp.Value - 1f) / Hp.Max:0}%", card.Describe());
    }
}
