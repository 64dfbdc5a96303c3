/*
 * Checks the camera's conversions between world, viewport and screen, its replaceable view matrix,
 * and the choice of the main camera. Expected values come from the view-projection matrix or from
 * positions simple enough to work out by hand.
 */
namespace Kiln.Tests;

public sealed class CameraTests : EngineTest
{
    [Theory]
    [InlineData("fieldOfView: 30")]
    [InlineData("orthographic: true, orthographicSize: 12")]
    public void Conversions_agree_with_each_other_and_with_what_is_drawn(string lens)
    {
        var camera = Spawn<Camera>(
            $"{{ at: [1, -14, -60], rotation: [-20, 3, 5], components: {{ Camera: {{ {lens} }} }} }}"
        );
        var point = new Vector3(4f, 13f, -1f);

        var screen = camera.WorldToScreenPoint(point);
        var clip = Vector4.Transform(point, camera.View.ViewProjection);
        // Dividing by W gives -1 to 1 across the picture, which is then brought to 0 to 1 and
        // scaled to pixels.
        var drawn = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2f * Screen.Size;
        var ray = camera.ScreenPointToRay(screen.XY);

        Assert.InRange(Vector2.Distance(drawn, screen.XY), 0f, 0.01f);
        Assert.InRange(Vector3.Distance(point, camera.ScreenToWorldPoint(screen)), 0f, 0.001f);
        // The point lies on the ray only if going its distance from the origin along the ray
        // arrives at it.
        Assert.InRange(Vector3.Distance(point, ray.PointAt(Vector3.Distance(point, ray.Origin))), 0f, 0.01f);
    }

    [Fact]
    public void Replaced_view_matrix_holds_until_it_is_reset()
    {
        var camera = Spawn<Camera>("{ at: [0, 0, -10], components: { Camera: { fieldOfView: 90 } } }");
        var top = new Vector3(0f, 10f, 0f);

        // Applied after the view, this lowers what is seen by 10, which puts the point at
        // mid-height.
        camera.ViewMatrix *= Matrix4x4.CreateTranslation(0f, -10f, 0f);
        camera.Transform.Position = new Vector3(0f, 20f, -10f);
        Assert.Equal(0.5f, camera.WorldToViewportPoint(top).Y, 0.001f);

        camera.ResetViewMatrix();
        // The camera now stands at Y = 20, so the point is 10 below it at depth 10: the lower edge
        // of a 90 degree view.
        Assert.Equal(0f, camera.WorldToViewportPoint(top).Y, 0.001f);
    }

    [Fact]
    public void Main_camera_is_the_tagged_one_while_it_is_on()
    {
        // An untagged camera that stays on, to show that it does not step in when the tagged one
        // is off.
        Spawn("components: { Camera: }");
        var tagged = Spawn<Camera>("{ tag: MainCamera, components: { Camera: } }");
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        Assert.Null(Camera.Main);
    }
}
