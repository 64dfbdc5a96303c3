using Menus;
using QuillonTools.CameraManager.Scripts;
using QuillonTools.Menus.Transitions;

namespace Game.Tests.Flow;

/// <summary>Which presses start a level: none while it opens, and none that belong to a screen.</summary>
/// <remarks>The hint that asks for the press shows exactly while one would count.</remarks>
public class PlayStartTests : FlowTest
{
    private bool _slowCurtain;

    private static InputTutoMenu Hint => InputTutoMenu.Instance;

    /// <summary>The curtain is open, the mage stands on the pedestal and the camera rests where play needs it.</summary>
    private static bool IsEntranceOver =>
        Transitioner.Instance.IsOpened
        && Player.Instance.PlayerAvatar.Transform.Find("Look")!.SceneObject.ActiveInHierarchy
        && CameraManager.Instance!.Brain.IsSettled
        && LevelController.Instance.Intro is not { IsPlaying: true };

    /// <summary>
    /// Presses every few frames from the moment the level waits for one: the boss moves the camera, the other level with
    /// an intro plays it for longer, a plain level only teleports the mage in, and a slow curtain lifts after that.
    /// </summary>
    [Theory]
    [InlineData("levels/boss", false, false)]
    [InlineData("levels/boss", true, false)]
    [InlineData("levels/still-intro", false, false)]
    [InlineData("levels/lone", false, false)]
    [InlineData("levels/lone", true, false)]
    [InlineData("levels/lone", true, true)]
    public void Entrance_holds_play_back_until_the_curtain_is_up_and_the_mage_and_the_camera_are_in_place(
        string level,
        bool byKey,
        bool slowCurtain
    )
    {
        _slowCurtain = slowCurtain;
        Launch($"levels/lone, {level}");
        // The curtain's looks take their durations from it only when told to.
        Transitioner.Instance.ApplySettings();
        Tap();
        KillEnemy();
        Await("Ready to play");

        var (pressesInVain, promptedInVain) = (0, false);
        while (!IsEntranceOver)
        {
            promptedInVain |= Hint.IsDisplayed;
            PressBy(byKey);
            pressesInVain++;
            Assert.True(pressesInVain < 300, "The entrance never ended.");
        }
        Assert.Equal(1, Count("Start playing"));
        Assert.False(promptedInVain);
        Assert.True(pressesInVain > 3, $"Only {pressesInVain} presses fell within the entrance.");
        // The mage's health bar comes back a moment after the mage.
        Host.RunUntil(() => Hint.IsShownOrAlmost, 0.2f);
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

    protected override void AddLevels()
    {
        AddContent(
            "levels/still-intro",
            "{ extends: levels/lone, edit: { Intro: { set: { TimelinePlayer: { playOnEnable: true, length: 5, camera: [] } } } } }"
        );
        if (_slowCurtain)
            AddContent(
                "start/curtain",
                """
                extends: ui/curtain
                components:
                  Transitioner: { startClosed: false, autoOpenAtStart: false, hideAllMenusOnClosed: false, openDuration: 2 }
                  CanvasGroup: { alpha: 0, takesTouches: false }
                """
            );
    }

    private void PressBy(bool key)
    {
        if (key)
            PressKey();
        else
            Tap();
    }
}
