/*
 * Checks how renderers turn materials, parts and bones into placed shapes, when a behaviour hears
 * that it is seen, and how a screenshot gets written. Most tests spawn a small scene from content,
 * change it through the component and gather the results with ShapesOf, which needs no drawn
 * frame. The visibility test has to step the host instead, since its callbacks come from running
 * frames.
 */
namespace Kiln.Tests;

public sealed class RendererTests : EngineTest
{
    private const string Model = """
        components: { ModelRenderer: }
        place:
          - components:
              MeshRenderer:
                parts:
                  - { sphere: 1, at: [2, 0], color: "#ff0000", mirror: true }
                  - { sphere: 1, material: "#0000ff" }
        """;

    [Fact]
    public void Own_material_changes_neither_the_template_nor_other_copies()
    {
        AddContent("ball", """components: { MeshRenderer: { material: "#00ff00" } }""");
        var changed = Place("ball").GetComponent<MeshRenderer>();
        var other = Place("ball").GetComponent<MeshRenderer>();

        changed.Material.SetColor("_BaseColor", Color.Red);
        changed.Material.SetFloat("_Emission1", 0.2f);

        Assert.Equal((Color.Red, 0.2f), (changed.SharedMaterial.Color, changed.SharedMaterial.Emission));
        Assert.Equal(
            (new Color(0f, 1f, 0f), 0f),
            (other.Material.GetColor("_BaseColor"), other.Material.GetFloat("_Emission1"))
        );
        // A copy placed after the change shows that the template itself is still green.
        Assert.Equal(new Color(0f, 1f, 0f), Place("ball").GetComponent<MeshRenderer>().SharedMaterial.Color);
        // An unknown property name throws, so a misspelling cannot pass unnoticed.
        Assert.Throws<ArgumentException>(() => changed.Material.SetFloat("_Emision", 1f));
    }

    [Fact]
    public void Model_fades_flashes_and_hides_all_its_parts_and_keeps_their_colours()
    {
        var model = Spawn<ModelRenderer>(Model);

        model.Material.SetColor("_BaseColor", model.Material.GetColor("_BaseColor").WithAlpha(0.5f));
        model.Material.SetFloat("_Emission1", 0.7f);

        // Three shapes come from two parts, because the mirrored one is placed at x 2 and at x -2.
        // With a radius of 1 they span -3 to 3, hence the width of 6 below. The model's colour
        // lends its opacity while red and blue stay.
        var shapes = ShapesOf(model);
        Assert.Equal(
            [new(1f, 0f, 0f, 0.5f), new(1f, 0f, 0f, 0.5f), new(0f, 0f, 1f, 0.5f)],
            shapes.Select(shape => shape.Color)
        );
        Assert.All(shapes, shape => Assert.Equal(0.7f, shape.Emission));
        Assert.Equal(6f, model.Bounds.Size.X, 0.1f);

        model.Enabled = false;
        Assert.Empty(ShapesOf(model));
    }

    [Fact]
    public void Parts_ride_on_their_bones_and_stay_at_home_without_one()
    {
        var skin = Spawn<SkinnedMeshRenderer>(
            """
            components:
              SkinnedMeshRenderer: { bones: [./A, ./B], parts: [{ quad: 1, bone: 1 }, { quad: 1 }, { quad: 1, bone: 5 }] }
            place: [{ name: A, at: [1, 0] }, { name: B, at: [2, 0] }]
            """
        );

        // Bone 1 is B at x 2. A part that names no bone rides on the first, A at x 1. Bone 5 does
        // not exist, so that part stays at the renderer's own place, x 0.
        Assert.Equal([2f, 1f, 0f], ShapesOf(skin).Select(shape => shape.Bounds.Center.X));
    }

    [Fact]
    public void Behaviour_hears_once_of_each_coming_into_view_and_leaving_it()
    {
        var camera = Spawn<Camera>("{ at: [0, 0, -10], components: { Camera: } }");
        var watcher = Spawn<Watcher>("components: { MeshRenderer: { mesh: { type: Sphere } }, Watcher: }");
        Action[] changes =
        [
            () => watcher.Transform.Position = new Vector3(5f, 0f, 0f),
            () => watcher.Transform.Position = new Vector3(3.5f, 0f, 0f),
            () => camera.CullingMask = 0,
            () => camera.CullingMask = LayerMask.All,
            () => watcher.GetComponent<MeshRenderer>().Enabled = false,
            () => watcher.GetComponent<MeshRenderer>().Enabled = true,
        ];

        // The first steps bring the opening plus, and each change then flips the state once. Two
        // frames follow every change, so a callback repeated in each frame would double a mark.
        Host.Step(2);
        foreach (var change in changes)
        {
            change();
            Host.Step(2);
        }

        Assert.Equal("+-+-+-+", watcher.Heard);
    }

    [Fact]
    public void Requested_screenshot_is_written_once_into_the_data_folder()
    {
        var frame = new Texture(2, 3);
        // The only red pixel sits in a corner, so a picture written upside down or mirrored would
        // not match.
        frame.SetPixel(1, 2, Color.Red);

        ScreenCapture.Request("shot.png");
        ScreenCapture.Deliver(frame);

        Assert.Equal(frame.Pixels, Picture.Decode(File.ReadAllBytes(Path.Combine(DataFolder, "shot.png")))!.Pixels);
        Assert.False(ScreenCapture.IsRequested);
    }

    /// <summary>
    /// Shapes come in the order in which the renderers are found under top, and the tests above
    /// rely on that order.
    /// </summary>
    private static List<PlacedShape> ShapesOf(Component top)
    {
        List<PlacedShape> shapes = [];
        foreach (var renderer in top.GetComponentsInChildren<MeshRenderer>())
            renderer.Place(shapes);
        return shapes;
    }

    public sealed class Watcher : SceneBehaviour
    {
        public string Heard { get; private set; } = "";

        protected override void OnBecameVisible() => Heard += "+";

        protected override void OnBecameInvisible() => Heard += "-";
    }
}
