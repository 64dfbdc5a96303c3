/*
 * Tests that shared tween parameters apply their easing and loop count to a tween.
 */
using Utility;

namespace Toolkit.Tests;

public class TweenParameterTests : EngineTest
{
    [Fact]
    public void Designer_loops_go_there_and_back_with_the_given_easing()
    {
        var mover = new SceneObject("Mover").Transform;
        var parameters = new BasicTweenParameters { easing = Ease.Linear, loopCount = 2 };
        mover.TweenPosition(new Vector3(4f, 0f, 0f), 1f).AddBasicParam(parameters);

        // With two loops of one second, X is 2 going out at 0.5, 2 coming back at 1.5, and 0 once
        // finished.
        Host.Run(0.5f);
        Assert.Equal(2f, mover.Position.X, 0.1f);
        Host.Run(1f);
        Assert.Equal(2f, mover.Position.X, 0.1f);
        Host.Run(1f);
        Assert.Equal(0f, mover.Position.X, 0.01f);
    }
}
