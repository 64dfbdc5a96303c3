using Menus;
using QuillonTools.CameraManager.Scripts;
using QuillonTools.Menus.Transitions;

namespace Game.Tests.Flow;

/// <summary>Which presses start a level: none while it opens, and none that belong to a screen.</summary>
/// <remarks>The hint that asks for the press shows exactly while one would count.</remarks>
public class PlayStartTests : FlowTest
{
    private static InputTutoMenu Hint => InputTutoMenu.Instance;

    private static bool IsEntranceOver =>
        CameraManager.Instance!.Brain.IsSettled && LevelController.Instance.Intro is not { IsPlaying: true };

    /// <summary>The boss moves the camera; the other level only plays an intro of its own, for longer.</summary>
    [Theory]
    [InlineData("levels/boss", false)]
    [InlineData("levels/boss", true)]
    [InlineData("levels/still-intro", false)]
    public void Entrance_holds_play_back_until_it_has_ended_and_the_camera_is_back(string level, bool byKey)
    {
        Launch($"levels/lone, {level}");
        Tap();
        KillEnemy();
        Await("Ready to play");
        Host.RunUntil(() => Transitioner.Instance.IsOpened, 5f);

        Assert.False(IsEntranceOver);
        PressBy(byKey);
        Assert.Equal(1, Count("Start playing"));
        var promptedInVain = false;
        Host.RunUntil(
            () =>
            {
                promptedInVain |= !IsEntranceOver && Hint.IsDisplayed;
                return IsEntranceOver;
            },
            10f
        );
        Assert.False(promptedInVain);
        Host.Step();
        Assert.True(Hint.IsShownOrAlmost);
        PressBy(byKey);

        Assert.Equal(2, Count("Start playing"));
        Assert.NotEmpty(LevelController.Instance.Pinball.PlayedBalls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Press_while_the_options_are_open_starts_nothing(bool byKey)
    {
        Launch();
        Assert.True(Hint.IsShownOrAlmost);
        Press(GameOptionsMenu.Instance, "Gear");
        Assert.True(Hint.IsHiddenOrAlmost);

        PressBy(byKey);
        Assert.Equal(0, Count("Start playing"));
        Assert.True(GameOptionsMenu.Instance.IsShownOrAlmost);
        Press(GameOptionsMenu.Instance, "Gear");
        Assert.Equal(0, Count("Start playing"));
        Assert.True(Hint.IsShownOrAlmost);
        PressBy(byKey);

        Assert.Equal(1, Count("Start playing"));
    }

    protected override void AddLevels() =>
        AddContent(
            "levels/still-intro",
            "{ extends: levels/lone, edit: { Intro: { set: { TimelinePlayer: { playOnEnable: true, length: 5, camera: [] } } } } }"
        );

    private void PressBy(bool key)
    {
        if (key)
            PressKey();
        else
            Tap();
    }
}
