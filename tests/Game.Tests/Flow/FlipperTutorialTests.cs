/*
 * Covers the flipper hint, which pauses the game until a press, and the release of a held flipper
 * press. The first test reports a ball contact to the help controller by hand, the second waits
 * for the hint to come out of real play, and the third counts the Down and Up events of
 * FlipperInput.
 */
using Assets._Game.Scripts.Player;
using Menus;
using SmarterKiln;

namespace Game.Tests.Flow;

public class FlipperTutorialTests : FlowTest
{
    /// <summary>
    /// 0.55 along the flipper is not far enough to stop the game and 0.7 is, unless the flipper is
    /// already moving.
    /// </summary>
    [Theory]
    [InlineData(0.55f, false, false)]
    [InlineData(0.7f, true, false)]
    [InlineData(0.7f, false, true)]
    public void Ball_on_the_tip_of_a_resting_flipper_stops_the_game_until_a_press(
        float along,
        bool flipping,
        bool stops
    )
    {
        LaunchAndPlay();
        var flipper = KilnObject.FindAny<Flipper>()!;
        Host.Run(0.3f);
        if (flipping)
            flipper.SimpleFlip();

        KilnObject
            .FindAny<HelpPlayerController>()!
            .OnBallCollisionWithFlipper(flipper, KilnObject.FindAny<Ball>()!, along);
        Assert.Equal((stops, stops), (CustomTimeMaster.IsPaused, FlipperTutoMenu.Instance.IsShownOrAlmost));
        Tap();

        Assert.Equal((false, false), (CustomTimeMaster.IsPaused, FlipperTutoMenu.Instance.IsShownOrAlmost));
    }

    [Fact]
    public void Hint_comes_by_itself_in_the_first_run_only()
    {
        LaunchAndPlay();
        Host.RunUntil(() => FlipperTutoMenu.Instance.IsShownOrAlmost, 30f);
        Press(TestMenu.Instance, "Reload");
        AwaitLevel();
        Tap();

        // The enemy round is the other way out of this wait: once it comes, the round has passed
        // without a hint.
        Host.RunUntil(() => FlipperTutoMenu.Instance.IsShownOrAlmost || EnemyRoundMenu.Instance.IsShownOrAlmost, 90f);

        Assert.False(FlipperTutoMenu.Instance.IsShownOrAlmost);
    }

    [Fact]
    public void Turning_the_flippers_off_releases_a_held_press_that_counted_once()
    {
        LaunchAndPlay();
        KillEnemy();
        AwaitLevel();
        var (downs, ups) = (0, 0);
        FlipperInput.Down += () => downs++;
        FlipperInput.Up += () => ups++;
        // No KeyUp follows, so the one Up that is counted has to come from switching the input
        // off.
        InputFeed.KeyDown();
        Host.Step(2);

        FlipperInput.Enable(false);

        Assert.Equal((1, 1), (downs, ups));
    }
}
