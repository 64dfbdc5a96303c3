/*
 * Moves a sphere into and out of a camera's view and checks that VisibleTrigger reports each
 * change once.
 */
namespace Game.Tests;

public sealed class VisibleTriggerTests : EngineTest
{
    [Fact]
    public void Events_run_once_as_the_renderer_comes_into_the_picture_and_leaves_it()
    {
        Spawn<Camera>("{ at: [0, 0, -10], components: { Camera: } }");
        var trigger = Spawn<VisibleTrigger>(
            "{ at: [50, 0], components: { MeshRenderer: { mesh: { type: Sphere } }, VisibleTrigger: } }"
        );
        var heard = "";
        trigger.BecameVisible.AddListener(() => heard += "+");
        trigger.BecameInvisible.AddListener(() => heard += "-");

        // Starting out of view must add no minus sign, and the later move from 0 to 1, within the
        // view, must add nothing.
        Host.Step(2);
        trigger.Transform.Position = Vector3.Zero;
        Host.Step(2);
        trigger.Transform.Position = new Vector3(1f, 0f, 0f);
        Host.Step(2);
        trigger.Transform.Position = new Vector3(50f, 0f, 0f);
        Host.Step(2);

        Assert.Equal("+-", heard);
    }
}
