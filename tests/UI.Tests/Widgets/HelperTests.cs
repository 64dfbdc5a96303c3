/*
 * These tests cover small UI helpers, such as the safe area, tweens and the text width fitter,
 * along with the switching of FeedbackItem objects. Most spawn a 200 by 100 element with the
 * helper on it, change something, run the host and compare the resulting pose or color.
 */
using QuillonTools.Menus.Utils;
using SmarterKiln.Feedback;

namespace UITests;

public sealed class HelperTests : UiTest
{
    [Fact]
    public void Safe_area_leaves_room_for_the_banner_and_refits_only_when_something_changed()
    {
        var parent = SpawnElement();
        var area = (RectTransform)Spawn("{ rect: { anchor: fill }, components: { SafeArea: } }", parent).Transform;
        // The first fit happens before the listener is added, so Calls counts just the refit for
        // the banner.
        Host.Step();
        SafeArea.OnSafeAreaChanged += Note("refit");
        SafeArea.AdsHeightChanged(Screen.Height / 4f);
        Host.Step(5);

        // A banner of a quarter of the screen takes a quarter of the parent's height: 25 of 100 at
        // the bottom, leaving 75.
        AssertNear(new Vector2(0, 25), area.OffsetMin);
        AssertNear(new Vector2(200, 75), area.Rect.Size);
        Assert.Single(Calls);
    }

    [Fact]
    public void Toggle_modifier_follows_its_toggle_from_the_start()
    {
        var element = SpawnElement(
            "Image:, Toggle: { isOn: true }, ToggleImageColorModifier: { imageTarget: ., selectedColor: '#000000' }"
        );
        Assert.Equal(Color.Black, element.GetComponent<Image>().Color);

        element.GetComponent<Toggle>().IsOn = false;
        Assert.Equal(Color.White, element.GetComponent<Image>().Color);
    }

    [Fact]
    public void Scale_tween_is_not_restarted_while_it_plays_and_resets_when_disabled()
    {
        var pulse = SpawnElement("ScaleTween: { autoStart: true, to: 2 }").GetComponent<ScaleTween>();
        Host.Run(1f);
        pulse.PlayTween();
        Host.Run(0.25f);
        // The tween has run for 1.25 seconds, and 1.75 is where it stands if the second PlayTween
        // was ignored. A restart would put it just 0.25 seconds in.
        Assert.Equal(1.75f, pulse.Transform.LocalScale.X, 0.05f);

        pulse.Enabled = false;
        Host.Step();
        Assert.Equal(Vector3.One, pulse.Transform.LocalScale);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Squeeze_clicked_twice_still_ends_at_its_own_size(float size)
    {
        var element = SpawnElement("Button:, SqueezeOnClick: { scalingTransform: ., squeezing: 0.5 }");
        element.LocalScale = new Vector3(size);
        for (var i = 0; i < 2; i++)
        {
            element.GetComponent<Button>().Click();
            Host.Run(0.05f);
            // After 0.05 seconds the element is halfway to its squeezed size, 0.75 of its own. The
            // second click lands mid-squeeze and must give 0.75 again; starting from the current
            // scale would compound to about 0.56 and lose the true size.
            Assert.Equal(0.75f * size, element.LocalScale.X, 0.02f);
        }

        Host.Run(0.3f);
        Assert.Equal(new Vector3(size), element.LocalScale);
    }

    [Fact]
    public void Width_fitter_counts_characters_and_not_markup()
    {
        // The visible text has 12 characters, while the tags would bring the count to 19. The
        // fitter changes the width and leaves the height at 100.
        var element = SpawnElement("Label: { text: '<b>Hello</b> wizard' }, WidthFromTextFitter: { text: . }");
        Host.Run(0.1f);

        Assert.Equal(new Vector2(130, 100), element.SizeDelta);
    }

    [Theory]
    [InlineData(FeedbackItem.ActivationMode.Instantiate)]
    [InlineData(FeedbackItem.ActivationMode.Pool)]
    public void Spawned_feedback_appears_at_its_source_for_its_life_time(FeedbackItem.ActivationMode mode)
    {
        var source = Load<SceneObject>("{ at: [1, 2, 3], components: { PoolableSceneObject: } }");
        var item = new FeedbackItem
        {
            Activation = mode,
            LifeTime = 0.5f,
            Objects = [source],
        };
        // Nothing has been spawned yet, so there is nothing to switch off and the result is null.
        Assert.Null(item.Disable());

        var copy = Assert.Single(item.Enable()!);
        Assert.Equal((true, new Vector3(1, 2, 3)), (copy.ActiveInHierarchy, copy.Transform.Position));
        Host.Run(0.6f);
        Assert.False(copy.ActiveInHierarchy);
        // After its life time a pooled copy is inactive but kept for reuse, while an instantiated
        // one is destroyed.
        Assert.Equal(mode == FeedbackItem.ActivationMode.Pool, copy.IsAlive());
    }

    [Fact]
    public void Switching_a_feedback_cancels_its_delayed_switch()
    {
        var glow = new SceneObject();
        var item = new FeedbackItem { Objects = [glow] };
        item.EnableWithDelay(0.2f);
        // Without the cancel, the pending switch would turn the object back on at 0.2 seconds,
        // well inside the run below.
        item.Disable();
        Host.Run(0.5f);

        Assert.False(glow.ActiveSelf);
    }
}
