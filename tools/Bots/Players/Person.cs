using Menus;
using QuillonTools.Menus;

namespace Bots;

/// <summary>Plays to get on: takes a moment over each screen, answers it, and flips as well as its skill allows.</summary>
internal sealed class Person(Skill skill, RandomStream chance, Table table) : IBot
{
    private readonly FlipperHand? _hand = skill switch
    {
        Skill.Casual => new FlipperHand(table, chance, timingNoise: 0.070f, missed: 0.12f),
        Skill.Good => new FlipperHand(table, chance, timingNoise: 0.025f, missed: 0.02f),
        _ => null,
    };

    private double? _answerAt;

    /// <summary>Where the finger comes down on the table.</summary>
    public static Vector2 OpenSpot => Screen.Size * new Vector2(0.5f, 0.3f);

    private static bool IsAskedToTap =>
        Autoplay.IsLevelWaiting || Screens.Shows<NextRoundInputMenu>() || Screens.Shows<FlipperTutoMenu>();

    private static Menu? EndScreen => (Menu?)Screens.Shown<FailMenu>() ?? Screens.Shown<VictoryMenu>();

    public void Act()
    {
        var isAsked = IsAskedToTap || Screens.Shows<PowerupChoiceMenu>() || EndScreen is not null;
        _hand?.Act(mayPress: !isAsked);
        if (!isAsked)
        {
            _answerAt = null;
            return;
        }

        _answerAt ??= Time.PreciseUnscaledNow + chance.Range(0.5f, 1.2f);
        if (Time.PreciseUnscaledNow < _answerAt)
            return;
        _answerAt = null;
        Answer();
    }

    private void Answer()
    {
        if (EndScreen is { } screen)
        {
            if (screen.FindComponentInChildren<Button>() is { IsInteractable: true } button)
                InputFeed.Click(button);
        }
        else if (Screens.Shows<PowerupChoiceMenu>())
            PickCard([.. PowerupChoiceMenu.Instance.DealtCards]);
        else
            InputFeed.Click(OpenSpot);
    }

    // Anyone heals when it is urgent and not when it would be wasted; between balls, taste decides.
    private void PickCard(PowerupCardUI[] cards)
    {
        if (cards.Length == 0 || !cards.All(card => card.Button.IsInteractable))
            return;
        var wantsHealing = Player.Instance.PlayerAvatar.Hp.GetPercentage() < 0.5f;
        var liked = cards.Where(card => card.PowerupMetaAsset is HealMetaAsset == wantsHealing).ToArray();
        if (liked.Length == 0)
            liked = cards;
        InputFeed.Click(liked[chance.Range(0, liked.Length)].Button);
    }
}
