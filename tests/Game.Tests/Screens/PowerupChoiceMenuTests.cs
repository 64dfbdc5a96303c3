/*
 * Deals known cards to the power-up choice, clicks them and checks what the hero receives and when
 * the callback runs. Setup fills the widgets, and Open or DisplayCards brings them on screen. A
 * taken card adds its ball and, some frames later, leads to ChoiceCallback. Handlers are added
 * after Setup, because they belong to one deal only.
 */
using Menus;

namespace Game.Tests.Screens;

public class PowerupChoiceMenuTests : ScreenTest
{
    private static PowerupChoiceMenu Choice => PowerupChoiceMenu.Instance;

    [Fact]
    public void One_card_is_taken_however_fast_the_clicks()
    {
        Launch();
        var balls = Hero.BallInventory.Balls.Count;
        var choices = 0;
        Choice.Setup(Deal(BallType.Fire, BallType.Ice, BallType.Split));
        Choice.ChoiceCallback += () => choices++;
        Open(Choice);
        var cards = Choice.DealtCards.ToArray();

        // The last card has yet to appear when the first is taken.
        Host.RunUntil(() => cards[0].Button.IsInteractable);
        Assert.False(cards[2].Button.IsInteractable);
        cards[0].GetComponent<Button>().Click();
        // Goes round the three cards, the taken one included, while the others are still
        // appearing; none of these 20 clicks may add a ball or a second callback.
        for (var i = 0; i < 20; i++)
            Click(cards[i % 3]);

        Assert.Equal(1, choices);
        // Skips the balls held before the choice, leaving only what the click added.
        Assert.Equal([BallType.Fire], Hero.BallInventory.Balls.Skip(balls).Select(ball => ball.Powerup));
        Assert.Equal([cards[0].PowerupMetaAsset], Hero.AnalyticsHelper.SkillAssetCollected);
    }

    [Fact]
    public void Next_deal_puts_the_same_widgets_back_in_their_places_and_has_its_own_callback()
    {
        Launch();
        var calls = new List<string>();
        Choice.Setup(Deal(BallType.Fire, BallType.Ice, BallType.Split));
        Choice.ChoiceCallback += () =>
        {
            calls.Add("first");
            // The next deal is made from inside the callback of the first, while that choice is
            // still ending. If the first handler survived it, "first" would be heard twice in the
            // end.
            Choice.Setup(Deal(BallType.Electric, BallType.Fire, BallType.Ice));
            Choice.ChoiceCallback += () => calls.Add("second");
        };
        Open(Choice);
        Host.Run(1f);
        var cards = Choice.DealtCards.ToArray();
        var places = Places();

        Click(cards[0]);
        Host.Run(1f);
        Assert.Equal(["first"], calls);
        Choice.DisplayCards();
        Host.Run(1f);
        Assert.Equal(cards, Choice.DealtCards);
        Assert.Equal(places, Places());

        Click(cards[0]);
        Host.Run(1f);
        Assert.Equal(["first", "second"], calls);
        // The first widget now carries the second deal's first card, so the same click gives
        // another ball.
        Assert.Equal(BallType.Electric, Hero.BallInventory.Balls[^1].Powerup);
    }

    [Fact]
    public void Surplus_and_empty_widgets_are_hidden()
    {
        Launch();
        // Fills three widgets first, so that the second deal has something left over to hide.
        Choice.Setup(Deal(BallType.Fire, BallType.Ice, BallType.Split));

        // The empty entry comes first, so the only card is not in the first widget and must still
        // be centred, to within a pixel.
        Choice.Setup([null, .. Deal(BallType.Ice)]);
        Open(Choice);
        Host.Run(1f);

        Assert.Equal(Screen.Width / 2f, Assert.Single(Places()).Center.X, 1f);
    }

    [Fact]
    public void Choice_cut_short_by_the_levels_end_never_calls_back()
    {
        Launch();
        var called = false;
        Choice.Setup(Deal(BallType.Fire));
        Choice.ChoiceCallback += () => called = true;
        Open(Choice);
        Host.Run(1f);

        Click(Choice.DealtCards.First());
        // Hides the menu a few frames after the click, before the choice has played out; the
        // second that follows would expose a late callback.
        Choice.HideImmediately();
        Host.Run(1f);

        Assert.False(called);
    }

    [Fact]
    public void Every_card_text_fits_on_its_card()
    {
        Launch();
        var cards = MetaSettings.Instance.PowerupPickConfig.AllPickingChoice;
        var texts = new List<string>();

        // Deals three at a time, the last deal taking what remains, so that each card is measured
        // once on a real widget.
        foreach (var deal in cards.Chunk(3))
        {
            Choice.Setup(PowerupPickAlgorithm.GetPickFromAnyTypes(deal));
            Open(Choice);
            Host.Run(1f);
            foreach (var label in Choice.DealtCards.SelectMany(card => card.GetComponentsInChildren<Label>()))
            {
                texts.Add(label.Text);
                Assert.True(FitsItsBox(label), label.Text);
            }
            Choice.HideImmediately();
        }

        // A title and a description on each.
        Assert.Equal(2 * cards.Length, texts.Count);
    }

    private static PowerupUICardInfo[] Deal(params BallType[] types) =>
        PowerupPickAlgorithm.GetPickFromBallTypes(types);

    private static Rect[] Places() => [.. Choice.DealtCards.Select(card => RectTransform.Of(card).ScreenRect)];
}
