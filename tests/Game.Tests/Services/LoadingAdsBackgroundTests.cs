/*
 * Checks that closing the ads loading panel runs the callback given to Activate a single time and
 * hides the panel, even when the button is pressed twice.
 */
using QuillonTools.TamberManager.Advertisements;

namespace Game.Tests.Services;

public class LoadingAdsBackgroundTests : EngineTest
{
    [Fact]
    public void Giving_up_calls_back_once_and_hides_the_panel()
    {
        var panel = Spawn<LoadingAdsBackground>("{ active: false, components: { LoadingAdsBackground: } }");
        var calls = 0;

        panel.Activate(() => calls++);
        Assert.True(panel.SceneObject.ActiveSelf);
        panel.ButtonClose();
        panel.ButtonClose();
        Assert.Equal((1, false), (calls, panel.SceneObject.ActiveSelf));

        // Deactivate drops the pending callback, so the later press leaves the count at 1.
        panel.Activate(() => calls++);
        panel.Deactivate();
        panel.ButtonClose();
        Assert.Equal(1, calls);
    }
}
