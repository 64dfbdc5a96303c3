using Bots;
using Menus;
using QuillonTools.Menus;

namespace Playthrough;

/// <summary>The monkey presses anywhere, yet gets on as a player would where the game waits for one thing.</summary>
public class MonkeyTests : EngineTest
{
    /// <summary>Before, it found the gear by chance: in 1 to 20 s for these seeds, and in 101 s once.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Monkey_closes_the_options_that_stand_open_before_a_waiting_level(int seed)
    {
        var (game, options) = OpenOptionsUnderMonkey(seed);
        Assert.True(OpenScreens.IsOpen(options));
        var openedAt = Time.PreciseUnscaledNow;

        game.PlayUntil(() => !OpenScreens.IsOpen(options));

        // Five seconds of patience, and a press or two to hit the gear.
        Assert.InRange(Time.PreciseUnscaledNow - openedAt, 0, 8);
    }

    /// <summary>
    /// The test screen may deal cards over the open options, covering the gear. Before, once its patience ran out, the
    /// monkey pressed only where the gear lay under the cards, and took no card in 40 s; it takes one in 2 to 7 s.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(8)]
    public void Monkey_takes_a_card_dealt_over_the_open_options(int seed)
    {
        var (game, options) = OpenOptionsUnderMonkey(seed);
        var openedAt = Time.PreciseUnscaledNow;
        // Half a second before the monkey would close the options.
        game.PlayUntil(() => Time.PreciseUnscaledNow - openedAt > 4.5);
        Assert.True(OpenScreens.IsOpen(options));

        HandlerSequenceUtils.GetPowerupChoiceSequence().Start();
        var dealtAt = Time.PreciseUnscaledNow;
        game.PlayUntil(() => !HandlerSequenceUtils.IsChoiceOrReloadUnderWay || Time.PreciseUnscaledNow - dealtAt > 20);

        Assert.False(HandlerSequenceUtils.IsChoiceOrReloadUnderWay);
    }

    /// <summary>Launches the game for the monkey and opens the options by their gear, as a player would.</summary>
    private (Autoplay Game, GameOptionsMenu Options) OpenOptionsUnderMonkey(int seed)
    {
        UseGameContent();
        var game = new Autoplay(Host, new RunPlan(Skill.Monkey, seed));
        game.Launch();
        // The gear takes presses once its screen has come in.
        Host.Run(1f);
        var options = MenuManager.Instance.MenusAsList.OfType<GameOptionsMenu>().Single();
        InputFeed.Click(options.GetComponentsInChildren<Button>().Single(button => button.Name == "Gear"));
        Host.Step(2);
        return (game, options);
    }
}
