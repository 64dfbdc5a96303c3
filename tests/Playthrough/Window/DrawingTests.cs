using Playtest;

namespace Playthrough;

/// <summary>Checks the pixels of the real renderer. A process has one window, so every test that opens one shares this collection.</summary>
[Collection("Window")]
public sealed class DrawingTests : EngineTest
{
    // Twenty pixels to a unit, with the origin in the middle of the window.
    private const string Stage = """
        place:
          - at: [0, 0, -20]
            components: { Camera: { orthographic: true, orthographicSize: 8, cullingMask: 0, stack: [$Overlay] } }
          - name: Overlay
            at: [0, 0, -90]
            components: { Camera: { orthographic: true, orthographicSize: 8, cullingMask: 5, renderType: overlay } }
          - components: { MeshRenderer: { mesh: { type: Quad, size: 99 }, material: { color: "#00ff00", shading: ground } } }
        """;

    [Fact]
    public void Solid_has_two_tones_a_smooth_outline_and_a_shadow_inside_the_letterbox()
    {
        var picture = Photograph(
            """{ at: [0, 0, -3], components: { MeshRenderer: { mesh: { type: Sphere, radius: 2 }, material: "#ff0000" } } }"""
        );
        var rim = Enumerable
            .Range(100, 70)
            .Select(degrees => At(picture, Vector2.UnitX.Rotated(degrees) * 2.1f).G)
            .ToArray();

        Assert.InRange(At(picture, new(0f, 0f)).R, 0.95f, 1f);
        Assert.InRange(At(picture, new(1.4f, -1f)).R, 0.6f, 0.85f);
        Assert.Contains(
            Enumerable.Range(0, 6),
            pixel => At(picture, new(-1.9f - pixel / 20f, 0f)) is { R: < 0.3f, G: < 0.3f, B: > 0.2f }
        );
        Assert.True(rim.Distinct().Count() > 8, "The outline fades into the ground by degrees.");
        Assert.InRange(At(picture, new(2.6f, -1.4f)).G, 0.5f, 0.8f);
        Assert.Equal(new Color(0f, 1f, 0f), At(picture, new(-3f, 3f)));
        Assert.Equal(Color.Black, At(picture, new(-5f, 3f)));
    }

    [Fact]
    public void Faded_model_shows_what_is_behind_it_but_not_its_own_insides()
    {
        var picture = Photograph(
            """
            components:
              ModelRenderer: { material: "#ffffff80" }
              MeshRenderer:
                material: { castsShadow: false }
                parts:
                  - { sphere: 1, at: [0, 0, -3], color: "#0000ff" }
                  - { quad: 1, at: [0, 0, -3], color: "#0000ff", material: { shading: flat } }
                  - { sphere: 2, at: [0, 0, -3], color: "#ff0000" }
            """
        );

        Assert.True(At(picture, Vector2.Zero) is { R: > 0.45f and < 0.55f, G: > 0.45f and < 0.55f, B: 0f });
    }

    [Fact]
    public void Overlay_camera_draws_its_layer_over_the_base_picture_and_light_adds_up()
    {
        var picture = Photograph(
            """
            place:
              - { layer: 5, at: [0, 2, 50], components: { MeshRenderer: { mesh: { type: Quad }, material: "#ff0000" } } }
              - { layer: 7, at: [0, 0, -1], components: { MeshRenderer: { mesh: { type: Quad }, material: "#ff0000" } } }
              - { at: [0, -2, 1], components: { Billboard: { material: { color: "#0000ff", additive: true } } } }
            """
        );

        Assert.Equal(
            [Color.Red, new Color(0f, 1f, 0f), new Color(0f, 1f, 1f)],
            new[] { 2f, 0f, -2f }.Select(y => At(picture, new(0f, y)))
        );
    }

    private Texture Photograph(string subject)
    {
        using var studio = new Studio(new PictureSize(240, 320));
        Spawn(Stage);
        Spawn(subject);
        Host.Step();
        return studio.TakePicture();
    }

    private static Color At(Texture picture, Vector2 point) =>
        picture.GetPixel((int)(120f + point.X * 20f), (int)(160f + point.Y * 20f));
}
