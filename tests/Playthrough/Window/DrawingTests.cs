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

    // A strip of ink spans as many triangles as keep it straight and short, and the outline of a ball some 120 pixels
    // across stays round.
    [Fact]
    public void Outline_stays_round_with_few_triangles()
    {
        var (reach, triangles) = BallOutline(new PictureSize(240, 320), directions: 120);

        Assert.InRange(triangles, 1, 640);
        Assert.InRange(reach.Max() - reach.Min(), 0f, 0.6f);
    }

    // On a large window a long straight side shows along the outline even where it strays by less than half a pixel.
    [Fact]
    public void Outline_of_a_large_ball_stays_round_on_a_large_window()
    {
        var (reach, _) = BallOutline(new PictureSize(720, 1280), directions: 720);

        Assert.InRange(reach.Max() - reach.Min(), 0f, 0.4f);
    }

    // Turned, as a cap is under the tilted camera, a ball's outline crosses its triangles slantwise, and many of them
    // in a row keep straight enough for one strip of ink; where long strips meet the outline shows corners. On average
    // the ink strays 0.055 pixels from a circle in strips of 12 pixels at most, 0.076 in strips as long as stay straight.
    [Fact]
    public void Outline_of_a_large_turned_ball_stays_round_on_a_large_window()
    {
        var (reach, _) = BallOutline(new PictureSize(720, 1280), directions: 1440, rotation: "[50, 20, 0]");
        var mean = reach.Average();

        Assert.InRange(MathF.Sqrt(reach.Average(pixels => (pixels - mean) * (pixels - mean))), 0f, 0.065f);
    }

    /// <summary>How far the ink of a red ball reaches in so many directions round it, and the frame's triangles.</summary>
    private (float[] Reach, int Triangles) BallOutline(PictureSize size, int directions, string rotation = "0")
    {
        using var studio = new Studio(size);
        Spawn(Stage);
        Spawn(
            $$"""{ at: [0, 0, -3], rotation: {{rotation}}, components: { MeshRenderer: { mesh: { type: Sphere, radius: 3 }, material: { color: "#ff0000", castsShadow: false } } } }"""
        );
        Host.Step();
        var picture = studio.TakePicture();
        var reach = Enumerable
            .Range(0, directions)
            .Select(step => OutlineReach(picture, step * 360f / directions, scale: size.Height / 320f))
            .ToArray();
        return (reach, studio.Painter.Counts.Triangles);
    }

    private Texture Photograph(string subject)
    {
        using var studio = new Studio(new PictureSize(240, 320));
        Spawn(Stage);
        Spawn(subject);
        Host.Step();
        return studio.TakePicture();
    }

    /// <summary>How many pixels from the middle the ink gives way to the green ground, in a direction.</summary>
    /// <param name="scale">The picture's height over 320 pixels.</param>
    private static float OutlineReach(Texture picture, float degrees, float scale = 1f)
    {
        var direction = Vector2.UnitX.Rotated(degrees);
        var previous = 0f;
        for (var pixels = 52f * scale; pixels < 80f * scale; pixels += 0.1f)
        {
            var green = Smooth(picture, new Vector2(picture.Width, picture.Height) / 2f + direction * pixels);
            if (green >= 0.5f)
                return pixels - 0.1f * (green - 0.5f) / (green - previous);
            previous = green;
        }
        return float.NaN;
    }

    /// <summary>The green of the picture between pixel centres.</summary>
    private static float Smooth(Texture picture, Vector2 point)
    {
        var (x, y) = ((int)MathF.Floor(point.X - 0.5f), (int)MathF.Floor(point.Y - 0.5f));
        var (u, v) = (point.X - 0.5f - x, point.Y - 0.5f - y);
        float G(int dx, int dy) => picture.GetPixel(x + dx, y + dy).G;
        return float.Lerp(float.Lerp(G(0, 0), G(1, 0), u), float.Lerp(G(0, 1), G(1, 1), u), v);
    }

    private static Color At(Texture picture, Vector2 point) =>
        picture.GetPixel((int)(120f + point.X * 20f), (int)(160f + point.Y * 20f));
}
