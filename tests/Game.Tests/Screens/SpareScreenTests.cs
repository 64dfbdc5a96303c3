/*
 * Works the smaller screens one by one: the countdown, the currency counter, the level bar, the
 * screens with a single button and the pause menu. Each test sets a value or clicks, runs the host
 * for a measured time and checks the state at that moment, so the waits are tied to how long the
 * animations take.
 */
using Menus;
using QuillonTools.Menus;
using SmarterKiln;

namespace Game.Tests.Screens;

public class SpareScreenTests : ScreenTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Countdown_hides_at_zero(int seconds)
    {
        Launch();
        var menu = AutoAdsMenu.Instance;
        menu.Init(seconds);
        menu.ShowImmediately();

        // Three seconds read 3, 2, 1, each wait running slightly over a second so that the tick
        // has surely passed. With zero the loop is skipped, and the menu must be hidden at once,
        // though it was just shown.
        for (var left = seconds; left > 0; left--)
        {
            Assert.Equal($"{left}", Part<Label>(menu, "Badge").Text);
            Assert.True(menu.IsShownOrAlmost);
            Host.Run(1.05f);
        }

        Assert.True(menu.IsHiddenOrAlmost);
    }

    [Fact]
    public void Counter_goes_on_from_the_value_reached_in_whole_numbers()
    {
        Launch();
        var menu = Open(MenuCurrencyInfo.Instance);
        // 10.9 reads 10: the fraction is cut off, not rounded.
        menu.SetInstantly(10.9f);
        Assert.Equal(["10"], Texts(menu));

        menu.Refresh(110f);
        Host.Run(0.2f);
        // Turns back on the way from 10.9 to 110. The number must go on from about halfway, not
        // jump to either end.
        menu.Refresh(0f);
        Assert.InRange(int.Parse(Texts(menu)[0]), 40, 60);

        Host.Run(0.6f);
        Assert.Equal(["0"], Texts(menu));
        Assert.Equal(Vector3.One, Part<Transform>(menu, "Counter").LocalScale);
    }

    [Fact]
    public void Flying_icons_go_when_they_land_or_the_counter_hides()
    {
        Launch();
        var menu = Open(MenuCurrencyInfo.Instance);

        menu.Refresh(5f, Vector3.Zero);
        Host.RunUntil(() => menu.FindComponentInChildren<CurrencyObject>() is null, 1f);
        Host.Step(2);
        // The landing makes the counter swell for a moment, so it is looked at only two frames
        // later.
        Assert.True(Part<Transform>(menu, "Counter").LocalScale.X > 1f);

        menu.Refresh(9f, Vector3.Zero);
        var icon = menu.FindComponentInChildren<CurrencyObject>()!;
        // Hides the counter with the icon still in flight; the icon must not outlive it.
        menu.HideImmediately();
        Host.Step();
        Assert.False(icon.IsAlive());
    }

    [Fact]
    public void Level_bar_runs_to_its_value_and_has_no_number_at_zero()
    {
        Launch();
        var menu = Open(MenuLevelProgress.Instance);
        var fill = Part<Image>(menu, "Fill");
        menu.Setup(0);
        Assert.Equal([""], Texts(menu));

        menu.Refresh(0.6f);
        // After 0.08 seconds the bar is on its way, and by 0.18 it stands exactly at 0.6.
        Host.Run(0.08f);
        Assert.InRange(fill.FillAmount, 0.1f, 0.5f);
        Host.Run(0.1f);
        Assert.Equal(0.6f, fill.FillAmount);
    }

    [Fact]
    public void One_button_screens_close_by_their_button_each_time()
    {
        Launch();
        foreach (
            var menu in new Menu[] { MenuStart.Instance, MenuVictory.Instance, MenuDefeat.Instance, MenuStart.Instance }
        )
        {
            Click(Open(menu), "Button");
            Host.RunUntil(() => menu.State == Menu.States.Hidden, 1f);
        }
    }

    [Fact]
    public void Pause_stops_both_times_until_play_is_pressed()
    {
        Launch();
        var menu = Open(PauseMenu.Instance);

        Click(menu, "Pause");
        Assert.Equal((0f, 0f, true), (TimeMaster.CurrentScale, CustomTimeMaster.TimeScale, Shows(menu, "Mask")));

        // Frames still pass while both times stand still, and the play button must answer
        // regardless.
        Host.Step(30);
        Click(menu, "Play");
        Assert.Equal((1f, 1f, false), (TimeMaster.CurrentScale, CustomTimeMaster.TimeScale, Shows(menu, "Mask")));
        Assert.False(Shows(menu, "Play"));

        // With the time stopped by something other than the pause button, that button is disabled.
        CustomTimeMaster.SetTimeScale(0f);
        Assert.False(Part<Button>(menu, "Pause").Interactable);
    }
}
