/*
 * Plays from a level-up through two card choices to the end of a stage, and looks at the painted
 * screen after each frame. Watch steps the host, asks PaintedWords for particles over words and
 * collects the hits, which are judged together at the end.
 */
using Menus;

namespace Game.Tests.Screens;

/// <summary>The bursts of sparkles on the screens keep behind or around the words, in every frame that they fly.</summary>
public class SparkleTests : ScreenTest
{
    /// <summary>
    /// A set, since one sparkle stays over a word for many frames and should be reported once for
    /// each moment.
    /// </summary>
    private readonly SortedSet<string> _faults = [];

    [Theory]
    [InlineData(405, 720)]
    [InlineData(540, 960)]
    public void Sparkles_of_a_level_up_and_a_stage_end_fly_behind_or_around_every_word(int width, int height)
    {
        Screen.Resize(width, height);
        LaunchAndPlay();
        Hero.XpLevel.LevelUp(1);
        Watch("the badge's rise", 1f);
        Hero.XpLevel.LevelUp(1);
        Watch("the badge's second rise", 1f);
        LoseBalls();

        var menu = PowerupChoiceMenu.Instance;
        Host.RunUntil(() => menu.IsDisplayed, 20f);
        Watch("the choice's opening", 2f);
        Assert.True(menu.DealtCards.All(card => card.Button.IsInteractable));
        Click(menu.DealtCards.First());
        // Two level-ups are pending, so a second choice follows the first.
        Watch("the second choice", 2f);
        ChooseCard();
        AwaitScreen(NextRoundInputMenu.Instance);
        Tap();
        KillEnemy();
        Watch("the stage's end", 4f);

        Assert.True(_faults.Count == 0, string.Join("\n", _faults));
    }

    private void Watch(string moment, float seconds)
    {
        var flown = false;
        for (var left = seconds; left > 0; left -= Host.FrameSeconds)
        {
            Host.Step();
            var (sparkles, words) = PaintedWords.SparklesOverWords();
            flown |= sparkles > 0;
            foreach (var word in words)
                _faults.Add($"during {moment}, a sparkle over \"{word}\"");
        }
        // Without this, a moment in which no burst played would pass unnoticed.
        Assert.True(flown, $"No sparkle flew during {moment}.");
    }
}
