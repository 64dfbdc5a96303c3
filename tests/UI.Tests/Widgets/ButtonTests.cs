/*
 * These tests tap a MenuButton, a MenuSwitchButton and a RewardedVideoButton, and check their
 * animations, events and readiness. Tap clicks the Button component beside the tested one, so
 * interactability is respected as for a real click. Events are noted in Calls, and OneVideo stands
 * in for the ad source so that a test decides when a video ends and how.
 */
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
        // One second covers the 0.2 second entrance, so what plays now is the looping idle
        // animation.
        Host.Run(1f);
        button.IsInteractable = false;
        Tap(button);
        // The refused tap neither reports a click nor interrupts the idle loop.
        Assert.True(AnimationService.IsAnimated(rect));

        button.IsInteractable = true;
        Tap(button);
        Host.Run(0.3f);
        // The click animation has ended after 0.2 seconds and the idle loop does not come back.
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

        // Setting the state from code moves the handle at once, with no haptic and no event.
        button.IsOn = true;
        Assert.Equal(100f, handle.AnchoredPosition.X, 0.001f);
        Tap(button);
        Host.Run(0.2f);
        // Halfway through the slide the handle is near the middle of -100 and 100. The next press
        // turns it round from there.
        Assert.Equal(0f, handle.AnchoredPosition.X, 10f);
        button.Press(sendEvent: false);
        Host.Run(0.3f);

        Assert.Equal(100f, handle.AnchoredPosition.X, 0.001f);
        // The tap gives a haptic and then the event. Press with sendEvent false still gives the
        // haptic but leaves out Toggled.
        Assert.Equal(["Selection", "toggled False", "Selection"], Calls);
    }

    [Fact]
    public void Video_button_waits_for_a_video_reports_its_result_and_rewards_at_once_when_free()
    {
        var button = Spawn<RewardedVideoButton>(
            """
            rect: {}
            components: { RewardedVideoButton: { clickHaptic: None, placementName: revive, readyObject: ./Ready, fetchingObject: ./Waiting, freeObject: ./Free } }
            place: [{ name: Ready }, { name: Waiting }, { name: Free }]
            """
        );
        // Names the active children in order, which shows the visual state as one string.
        string State() =>
            string.Join(
                ' ',
                button.Transform.Children.Where(child => child.SceneObject.ActiveSelf).Select(child => child.Name)
            );
        button.RvSuccessed += Note("reward");
        Host.Run(2f);
        Assert.Equal(("Waiting", false, false), (State(), button.IsReady, button.IsInteractable));

        var ads = new OneVideo();
        QuillonSDK.Advertisement.Source = ads;
        button.RvFailed += Note("failed");
        // The button does not notice the new source immediately, so it is given time to find the
        // video.
        Host.Run(0.8f);
        Tap(button);
        // While the video plays the button keeps its ready look but refuses further taps.
        Assert.Equal(("Ready", false), (State(), button.IsInteractable));
        ads.Finish!(false);
        Assert.Equal(("Waiting", false), (State(), button.IsReady));

        // Free mode needs no video: the source has none left, yet the button is ready and the tap
        // rewards within the call.
        button.FreeRvMode = true;
        Tap(button);
        Assert.Equal(["failed", "reward"], Calls);
        Assert.Equal(("Ready Free", true, true), (State(), button.IsReady, button.IsInteractable));
    }

    private static void Tap(Component button) => button.GetComponent<Button>().Click();

    private sealed class OneVideo : IAdSource
    {
        public Action<bool>? Finish { get; private set; }
        public bool IsInterstitialAvailable => false;
        /// <summary>
        /// A video is on offer until one is shown. Finish is never cleared, so there is no second
        /// one.
        /// </summary>
        public bool IsRewardedVideoAvailable => Finish is null;

        public void ShowInterstitial(string placement, Action<bool> completion) => completion(false);

        /// <summary>
        /// The completion is kept instead of called, which leaves the video running until the test
        /// invokes Finish.
        /// </summary>
        public void ShowRewardedVideo(string placement, Action<bool> completion) => Finish = completion;
    }
}
