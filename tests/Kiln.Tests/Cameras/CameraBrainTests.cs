/*
 * Checks which rig the brain shows and how it passes from one to the next. Each test spawns rigs
 * beside the constructor's brain, steps the engine, and reads the result off the brain's own
 * transform. The rigs stand at different X, so a blend's weight shows as a share of the distance
 * between them. Sixty steps make a second: 15 or 30 of them are a quarter or half of the default
 * blend.
 */
namespace Kiln.Tests;

public class CameraBrainTests : EngineTest
{
    /// <summary>
    /// The blank first line ends the components line that a test puts in front; without it, place:
    /// would run on from that line.
    /// </summary>
    private const string TwoShots = """

        place:
          - { name: A, at: [10, 0, -10], components: { VirtualCamera: { priority: 9 } } }
          - { name: B, at: [20, 0, -10], components: { VirtualCamera: { priority: 9 } } }
          - { name: Target, at: [10, 0, 0] }
        """;

    private readonly CameraBrain _brain;

    public CameraBrainTests() =>
        _brain = Spawn<CameraBrain>("components: { CameraBrain: { defaultBlend: { style: Linear, seconds: 1 } } }");

    private float X => _brain.Transform.Position.X;

    /// <summary>
    /// At t = 0.25, EaseInOut gives 3t² - 2t³ = 0.156, EaseIn t² = 0.0625 and EaseOut 1 - 0.75² =
    /// 0.4375. The custom curve starts at 0.5, so it gives 0.5 + 0.5 × 0.25 = 0.625.
    /// </summary>
    [Theory]
    [InlineData(BlendStyle.Cut, 1)]
    [InlineData(BlendStyle.Linear, 0.25)]
    [InlineData(BlendStyle.EaseInOut, 0.156)]
    [InlineData(BlendStyle.EaseIn, 0.0625)]
    [InlineData(BlendStyle.EaseOut, 0.4375)]
    [InlineData(BlendStyle.Custom, 0.625)]
    public void Higher_priority_takes_over_with_the_default_blend(BlendStyle style, float weightAtQuarter)
    {
        _brain.DefaultBlend = new BlendDefinition
        {
            Style = style,
            Seconds = 1,
            Curve = Curve.Linear(start: 0.5f),
        };
        Rig(0, priority: 1);
        var far = Rig(10, priority: 0);
        far.FieldOfView = 60;
        // Shows the first rig before the priorities change, so that there is a view to blend from.
        Host.Step();
        Assert.Equal(0, X);

        far.Priority = 2;
        Host.Step(15);

        Assert.Equal(10 * weightAtQuarter, X, 0.01f);
        Assert.Equal(40 + 20 * weightAtQuarter, _brain.GetComponent<Camera>().FieldOfView, 0.02f);
        Host.Run(1);
        Assert.Equal((10, null), (X, _brain.ActiveBlend));
    }

    [Fact]
    public void View_does_not_jump_when_a_blend_is_broken_off_or_its_rig_destroyed()
    {
        var first = Rig(0);
        Host.Step();
        Rig(10);
        KilnObject.Destroy(first.SceneObject);
        Host.Step(30);
        Assert.Equal(5, X, 0.01f);

        // The new blend starts from the view at 5, not from the rig at 10: halfway from 5 to -5 is
        // 0, where a start at 10 would give 2.5.
        Rig(-5);
        Host.Step(30);
        Assert.Equal(0, X, 0.01f);
    }

    [Fact]
    public void Override_mixes_inactive_rigs_over_what_the_priorities_show()
    {
        Rig(2);
        var shot = Rig(10);
        shot.SceneObject.SetActive(false);

        // Null stands for the view the priorities choose, here the rig at 2: 2 + 0.25 × (10 - 2) =
        // 4.
        _brain.SetOverride(null, shot, 0.25f);
        Host.Step();
        Assert.Equal(4, X, 0.001f);

        _brain.ClearOverride();
        Host.Step();
        Assert.Equal(2, X);
    }

    [Fact]
    public void Follower_starts_in_place_then_trails_its_target_and_faces_it()
    {
        var rig = Rig(50);
        var target = rig.LookAt = new SceneObject("Target").Transform;
        var body = rig.SceneObject.AddComponent<CameraFollow>();
        (body.Target, body.Damping) = (target, 1);
        Host.Step();
        // The target is still at the origin, so the offset alone is the position; the rig's own X
        // of 50 plays no part.
        Assert.Equal(body.Offset, _brain.Transform.Position);

        target.Position = new Vector3(10, 0, 0);
        Host.Step(30);

        // Half a second at damping 1 leaves a tenth of the 10 units to go.
        Assert.Equal(9, X, 0.01f);
        Assert.Equal(1, Vector3.Dot(_brain.Transform.Forward, new Vector3(1, 0, 10).Normalized), 0.0001f);
    }

    /// <summary>
    /// The mix is (3 × 10 + 1 × 20) / 4 = 12.5, as B's weight is left at 1. The sequence is still
    /// in A's 0.5 seconds at 0.4, and stays on B once its shots have run out.
    /// </summary>
    [Theory]
    [InlineData("MixedCamera: { shares: [{ camera: ./A, weight: 3 }, { camera: ./B }] }", 12.5, 12.5)]
    [InlineData("SequenceCamera: { shots: [{ camera: ./A, seconds: 0.5 }, { camera: ./B, seconds: 0.1 }] }", 10, 20)]
    [InlineData("BestViewCamera: { cameras: [./A, ./B], target: ./Target }", 10, 10)]
    public void Composite_rig_is_shown_in_place_of_the_rigs_below_it(string rig, float atFirst, float later)
    {
        Spawn($"components: {{ {rig} }}{TwoShots}");

        Host.Run(0.4f);
        Assert.Equal(atFirst, X, 0.01f);
        Host.Run(2);
        Assert.Equal(later, X, 0.01f);
    }

    [Fact]
    public void Orbit_stands_off_its_target_by_heading_and_elevation()
    {
        var orbit = Spawn<OrbitCamera>("components: { OrbitCamera: { distance: 4, heading: 90, elevation: 30 } }");
        orbit.Target = Spawn("at: [10, 0]").Transform;
        Host.Step();

        // Elevation 30 lifts the camera 4 × sin 30° = 2 and leaves 4 × cos 30° = 3.464 along the
        // ground; heading 90 takes that off X, 10 - 3.464.
        Assert.Equal(0, Vector3.Distance(new Vector3(6.536f, 2, 0), _brain.Transform.Position), 0.01f);
    }

    [Fact]
    public void Best_view_moves_on_while_something_is_in_the_way()
    {
        var rig = Spawn<BestViewCamera>(
            $"components: {{ BestViewCamera: {{ cameras: [./A, ./B], target: ./Target }} }}{TwoShots}"
        );
        // Halfway between A and the target, while B's line of sight passes it at X = 15.
        var wall = Spawn<Renderer>("{ at: [10, 0, -5], components: { MeshRenderer: { mesh: { type: Sphere } } } }");
        rig.Obstacles.Add(wall);
        Host.Step();
        Assert.Equal(20, X);

        // Behind the target, so both views are clear and A is chosen again; the second that
        // follows lets the blend end.
        wall.Transform.Position = new Vector3(10, 0, 5);
        Host.Run(1);
        Assert.Equal(10, X);
    }

    [Fact]
    public void Animator_camera_follows_the_state()
    {
        var animator = Spawn<Animator>(
            """
            components:
              Animator: { graph: { states: { Idle: {}, Roar: { length: 9 } } } }
              AnimatorCamera: { animator: ., shots: [{ state: Idle, camera: ./A }, { state: Roar, camera: ./B }] }
            """ + TwoShots
        );
        Host.Step();
        Assert.Equal(10, X);

        animator.Play("Roar");
        Host.Run(1);
        Assert.Equal(20, X);
    }

    private VirtualCamera Rig(float x, int priority = 0) =>
        Spawn<VirtualCamera>($"{{ at: [{x}, 0], components: {{ VirtualCamera: {{ priority: {priority} }} }} }}");
}
