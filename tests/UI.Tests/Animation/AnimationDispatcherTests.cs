/*
 * Checks that a dispatcher starts its members' animations on enable or on request, honours a
 * member's own delay, and stops them together.
 */
using QuillonTools.Menus.Animations;

namespace UITests;

public sealed class AnimationDispatcherTests : UiTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dispatcher_plays_every_member_on_enable_unless_told_not_to_and_stops_them_all(bool playOnEnable)
    {
        AddContent(
            "grow",
            "{ asset: AnimationSettings, curve: linear, duration: 1, modules: [{ type: AnimationScaleModule, useInitialScaleAsTo: false, toScale: 3 }] }"
        );
        var dispatcher = Spawn<AnimationDispatcher>(
            $$"""
            rect: {}
            components:
              AnimationDispatcher:
                playOnEnable: {{(playOnEnable ? "true" : "false")}}
                dispatch: [{ target: ./A, setting: grow }, { target: ./B, setting: grow, overrideDelay: true, delay: 0.5 }]
            place: [{ name: A, rect: {} }, { name: B, rect: {} }]
            """
        );
        var (a, b) = ((RectTransform)dispatcher.Transform.Find("A")!, (RectTransform)dispatcher.Transform.Find("B")!);

        // B counts as animated while it still waits out its delay of 0.5 s.
        Host.Run(0.25f);
        Assert.Equal((playOnEnable, playOnEnable), (AnimationService.IsAnimated(a), AnimationService.IsAnimated(b)));
        if (!playOnEnable)
            dispatcher.Play();
        // With playOnEnable, A is now halfway while B is only about to start; otherwise A is a
        // quarter through and B still waits. A is the larger in both cases.
        Host.Run(0.25f);
        Assert.True(a.LocalScale.X > b.LocalScale.X, "the member with a delay starts later");

        dispatcher.Stop();
        Assert.False(AnimationService.IsAnimated(a) || AnimationService.IsAnimated(b));
    }
}
