/*
 * Checks that FullScreenUi copies its canvas's position and size again on each step, and leaves
 * the element alone once its camera is disabled.
 */
using QuillonTools.Menus.Transitions;

namespace UITests;

public sealed class FullScreenUiTests : UiTest
{
    [Fact]
    public void Element_takes_the_place_and_size_of_the_canvas_above_it_each_frame_that_its_camera_draws()
    {
        var canvas = (RectTransform)Spawn("{ rect: {}, components: { Canvas: } }").Transform;
        // A 200 by 100 element sits between canvas and cover, so copying the direct parent would
        // give the wrong size.
        var cover = SpawnElement("FullScreenUi:, Camera:", SpawnElement(parent: canvas));

        Host.Step();
        Assert.Equal((canvas.Position, canvas.SizeDelta), (cover.Position, cover.SizeDelta));

        (cover.Position, cover.SizeDelta) = (Vector3.Zero, new Vector2(10f, 10f));
        Host.Step();
        Assert.Equal((canvas.Position, canvas.SizeDelta), (cover.Position, cover.SizeDelta));

        cover.GetComponent<Camera>().Enabled = false;
        (cover.Position, cover.SizeDelta) = (Vector3.Zero, new Vector2(10f, 10f));
        Host.Step();
        Assert.Equal(new Vector2(10f, 10f), cover.SizeDelta);
    }
}
