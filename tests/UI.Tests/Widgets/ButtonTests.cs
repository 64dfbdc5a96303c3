using Quillon.TamberSDK;
using QuillonTools.Menus.Animations;
using QuillonTools.Menus.Utils;

namespace UITests;

public sealed class ButtonTests : UiTest
{
    [Fact]
    public void Button_idles_after_its_entrance_until_it_is_tapped()
    {
        var idle = "{ playBackType: Loop, duration: 0.1 }";
        var rect = SpawnElement(
            $"MenuButton: {{ clickHaptic: None, enableAnimation: {{ duration: 0.2 }}, activeAnimation: {idle}, clickAnimation: {{ duration: 0.2 }} }}"
        );
        var button = rect.GetComponent<MenuButton>();
        button.Clicked += Note("clicked");
        Host.Run(1f);
        button.IsInteractable = false;
        Tap(button);
        Assert.True(AnimationService.IsAnimated(rect));

        button.IsInteractable = true;
        Tap(button);
        Host.Run(0.3f);
        Assert.False(AnimationService.IsAnimated(rect));
        Assert.Equal(["clicked"], Calls);
    }

    [Fact]
    public void Switch_slides_in_real_time_and_only_a_tap_reports()
    {
        var button = Spawn<MenuSwitchButton>(
            """
            rect: {}
            components:
              Image:
              MenuSwitchButton: { handleRectTransform: ./Handle, backgroundImage: ., handlePositions: [-100, 100], haptic: Selection }
            place: [{ name: Handle, rect: {} }]
            """
        );
        var handle = (RectTransform)button.Transform.GetChild(0);
        button.Toggled += on => Calls.Add($"toggled {on}");
        Vibration.Played += preset => Calls.Add($"{preset}");
        Time.Scale = 0f;

        button.IsOn = true;
        Assert.Equal(100f, handle.AnchoredPosition.X, 0.001f);
        Tap(button);
        Host.Run(0.2f);
        Assert.Equal(0f, handle.AnchoredPosition.X, 10f);
        button.Press(sendEvent: false);
        Host.Run(0.3f);

        Assert.Equal(100f, handle.AnchoredPosition.X, 0.001f);
        Assert.Equal(["Selection", "toggled False", "Selection"], Calls);
    }

    [Fact]
    public void Video_button_waits_while_there_is_no_video_and_rewards_at_once_when_free()
    {
        var button = Spawn<RewardedVideoButton>(
            """
            rect: {}
            components: { RewardedVideoButton: { clickHaptic: None, readyObject: ./Ready, fetchingObject: ./Waiting, freeObject: ./Free } }
            place: [{ name: Ready }, { name: Waiting }, { name: Free }]
            """
        );
        string State() =>
            string.Join(
                ' ',
                button.Transform.Children.Where(child => child.SceneObject.ActiveSelf).Select(child => child.Name)
            );
        button.RvSuccessed += Note("reward");
        Host.Run(2f);
        Assert.Equal(("Waiting", false, false), (State(), button.IsReady, button.IsInteractable));

        button.FreeRvMode = true;
        Tap(button);
        Assert.Equal(["reward"], Calls);
        Assert.Equal(("Ready Free", true, true), (State(), button.IsReady, button.IsInteractable));
    }

    private static void Tap(Component button) => button.GetComponent<Button>().Click();
}
