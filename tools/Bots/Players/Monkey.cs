using Menus;
using QuillonTools.Menus;

namespace Bots;

/// <summary>
/// Presses anywhere at any moment, with two fingers and the keys, and is drawn to buttons. It closes the options when
/// nothing else has reacted for a while, as anyone who opened them would.
/// </summary>
internal sealed class Monkey(RandomStream chance, Referee referee) : IBot
{
    private const int Fingers = 2;
    private const float ShareAtButtons = 0.25f;

    /// <summary>The test buttons hand out cards and undo defeats, so a run with more of them would never end.</summary>
    private const float ShareLetThroughToTestButtons = 0.03f;

    /// <summary>Later than this, a reload would get the game out of a stall that ought to be reported.</summary>
    private const float LatestReload = 10f;

    /// <summary>
    /// How long a player leaves the options open while nothing else reacts, before closing them with the gear. The panel
    /// stands before the board, which takes no press that would start play until it is closed.
    /// </summary>
    private const float PatienceWithOptions = 5f;

    private double _nextAt;
    private double? _optionsOpenAt;

    public void Act()
    {
        while (Time.PreciseUnscaledNow >= _nextAt)
        {
            // Mostly quick, at times twice in a frame, and now and then a long look.
            _nextAt =
                Time.PreciseUnscaledNow
                + chance.Range(0, 50) switch
                {
                    0 => chance.Range(1f, 4f),
                    < 6 => 0f,
                    _ => chance.Range(0.01f, 0.3f),
                };
            DoSomething(chance.Range(0, Fingers));
        }
    }

    private void DoSomething(int finger)
    {
        switch (chance.Range(0, 20))
        {
            case < 7:
                InputFeed.PointerUp(finger);
                InputFeed.PointerDown(ChooseSpot(), finger);
                InputFeed.PointerUp(finger);
                break;
            case < 10:
                InputFeed.PointerDown(ChooseSpot(), finger);
                break;
            case < 14:
                InputFeed.PointerUp(finger);
                break;
            case < 15:
                InputFeed.PointerMove(ChooseSpot(), finger);
                break;
            case < 16:
                InputFeed.KeyDown();
                break;
            case < 19:
                InputFeed.KeyUp();
                break;
            default:
                InputFeed.ReleaseAll();
                break;
        }
    }

    private Vector2 ChooseSpot()
    {
        // Nothing has reacted since the options were opened, or for longer.
        var now = Time.PreciseUnscaledNow;
        if (OpenOptionsGear() is not { } gear)
            _optionsOpenAt = null;
        else if (Math.Min(now - (_optionsOpenAt ??= now), referee.SecondsWithoutProgress) > PatienceWithOptions)
            return gear.RectTransform.ScreenRect.Center;
        var spot = Screen.Size * new Vector2(chance.Value, chance.Value);
        if (chance.Value < ShareAtButtons && VisibleButtons() is { Length: > 0 } buttons)
            spot = buttons[chance.Range(0, buttons.Length)].RectTransform.ScreenRect.Center;

        var isOnTestButton = EventSystem.HitTest(spot)?.FindComponentInParent<TestMenu>() is not null;
        var isLetThrough = referee.SecondsWithoutProgress < LatestReload && chance.Value < ShareLetThroughToTestButtons;
        return isOnTestButton && !isLetThrough ? Person.OpenSpot : spot;
    }

    /// <summary>The gear while the options stand open and nothing covers it, as another screen may.</summary>
    private static Button? OpenOptionsGear()
    {
        if (Screens.Shown<GameOptionsMenu>() is not { } options || !OpenScreens.IsOpen(options))
            return null;
        if (Array.Find(options.GetComponentsInChildren<Button>(), button => button.Name == "Gear") is not { } gear)
            return null;
        return EventSystem.HitTest(gear.RectTransform.ScreenRect.Center)?.FindComponentInParent<Button>() == gear
            ? gear
            : null;
    }

    private static Button[] VisibleButtons() =>
        [.. Screens.All.Where(menu => menu.IsShownOrAlmost).SelectMany(menu => menu.GetComponentsInChildren<Button>())];
}
