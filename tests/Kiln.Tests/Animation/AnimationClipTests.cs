/*
 * Checks how the keys and events of an animation clip act on a spawned object. Animate wraps one
 * state's YAML in a model through Model, spawns it and returns its Body part, and the tests then
 * run frames and compare the part with its rest pose. The content check is given the same kind of
 * model with one mistake in it.
 */
namespace Kiln.Tests;

public sealed class AnimationClipTests : EngineTest
{
    /// <summary>
    /// The rest pose differs from zero and one throughout, so that a track which adds to it,
    /// multiplies it or replaces it gives a different number in each case.
    /// </summary>
    private const string Parts = """
        place:
          - { name: Body, at: [1, 2], scale: 2, rotation: 10, components: { Bell: }, place: [{ name: Leg 1 }, { name: Leg 2 }] }
        """;

    /// <summary>
    /// All values are read halfway through a clip of one second. Move adds to the rest place: half
    /// of [4, 2] on [1, 2] is [3, 3]. Position replaces it, so 8 gives 4. Grow multiplies: the last
    /// key, 3, holds after 0.25 and makes 2 * 3 = 6. The easing inQuad gives 0.25 * 4 = 1, and
    /// outQuad gives 1 + 0.75 * 4 = 4. Turn adds 30 to 10, and a rotation of 400 reads back as 40.
    /// The question mark lets the missing Tail pass.
    /// </summary>
    [Theory]
    [InlineData("Body move: [0, [4, 2]]", 3, 3, 2, 10)]
    [InlineData("Body position.x: [0, 8]", 4, 2, 2, 10)]
    [InlineData("Body move.y inQuad: [0, 4], Body move.x: 1", 2, 3, 2, 10)]
    [InlineData("Body grow: { 0: 1, 0.25: 3 }", 1, 2, 6, 10)]
    [InlineData("Body scale: { 0: 1, 1 outQuad: 5 }", 1, 2, 4, 10)]
    [InlineData("Body turn: [0, 60], Tail? turn: 5", 1, 2, 2, 40)]
    [InlineData("Body rotation linear: [0, 800]", 1, 2, 2, 40)]
    public void Tracks_pose_a_part_from_its_rest_pose(string keys, float x, float y, float scale, float angle)
    {
        Transform body = Animate($"{{ length: 1, keys: {{ {keys} }} }}");
        Host.Run(0.5f);

        Assert.Equal(x, body.LocalPosition.X, 0.01f);
        Assert.Equal(y, body.LocalPosition.Y, 0.01f);
        Assert.Equal(scale, body.LocalScale.X, 0.01f);
        Assert.Equal(angle, body.LocalEuler.Z, 0.01f);
    }

    [Fact]
    public void Fields_colours_and_active_states_are_animated_without_allocating()
    {
        Transform body = Animate(
            """{ loop: true, keys: { Body Bell.pitch: [0, 8], Body Bell.tint: ["#000", "#f00"], $Leg* active: { 0: true, 0.4: false } }, length: 1, events: { 0.6: Body Ring } }"""
        );
        // The legs' key at 0.4 is not reached yet. It switches at once when the next run passes
        // it.
        Host.Run(0.35f);
        Assert.All(body.Children, leg => Assert.True(leg.SceneObject.ActiveSelf));
        Host.Run(0.15f);

        Bell bell = body.GetComponent<Bell>();
        Assert.Equal(4f, bell.Pitch, 0.01f);
        // Half of FF is 127.5, on the edge between 7F and 80. The small addition moves it clear of
        // that edge, so rounding errors cannot decide the result.
        Assert.Equal("#800000FF", (bell.Tint + new Color(0.001f, 0f, 0f, 0f)).ToString());
        Assert.All(body.Children, leg => Assert.False(leg.SceneObject.ActiveSelf));
        Assert.Equal(0, Host.BytesAllocatedInFrames());
    }

    [Fact]
    public void Interface_elements_move_by_their_anchored_position_and_materials_are_not_shared()
    {
        SceneObject panel = Spawn(
            """
            rect: { at: [10, 20] }
            components:
              CanvasGroup:
              LineRenderer:
              Animator:
                graph: { states: { Idle: { keys: { move.x: [0, 8], RectTransform.sizeDelta: [[2, 3]], CanvasGroup.alpha: [1, 0], _BaseColor.a: 0.25 } } } }
            """
        );
        Host.Run(1.1f);

        var rect = (RectTransform)panel.Transform;
        // The run outlasts the clip, so the last keys hold: 10 + 8 = 18 across, with y left at 20.
        Assert.Equal((new Vector2(18f, 20f), new Vector2(2f, 3f)), (rect.AnchoredPosition, rect.SizeDelta));
        Assert.Equal(0f, panel.GetComponent<CanvasGroup>().Alpha);
        Assert.Equal(
            (0.25f, 1f),
            (panel.GetComponent<LineRenderer>().SharedMaterial.Color.A, Material.Default.Color.A)
        );
    }

    [Fact]
    public void Smooth_keys_flow_through_the_middle_and_never_overshoot()
    {
        Transform body = Animate("{ keys: { Body position.x: [0, 1, 10, 10] } }");
        var xs = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            Host.Step();
            xs.Add(body.LocalPosition.X);
        }

        Assert.All(xs, x => Assert.InRange(x, 0f, 10.0001f));
        // The rise is measured just after the second of the four keys. Easing to a halt at each
        // key would leave almost no movement there.
        Assert.True(xs[20] - xs[19] > 0.05f);
    }

    [Fact]
    public void Shared_clip_is_retimed_and_its_events_come_once_a_loop_even_in_long_frames()
    {
        AddContent("clips/ring", "{ asset: AnimationClip, events: { 0: Body Ring, 2: Body Ring } }");
        Bell bell = Animate("{ clip: clips/ring, length: 0.03, loop: true }").GetComponent<Bell>();
        Host.FrameSeconds = 0.1f;
        Host.Step();

        // The length of 0.03 squeezes the clip, moving its event at 2 to the loop's end. One frame
        // of 0.1 seconds then meets the start at 0, 0.03, 0.06 and 0.09, and the end at the last
        // three of those.
        Assert.Equal(4 + 3, bell.Rings);
    }

    [Theory]
    [InlineData("{ keys: { Bdy move: 1 } }", "no part 'Bdy'")]
    [InlineData("{ keys: { Body Bell.pich: 1 } }", "no 'Bell.pich'")]
    [InlineData("{ keys: { Body move: { 0: 1, 1 outBak: 2 } } }", "'outBak' is not an easing")]
    [InlineData("{ length: 1, keys: { Body move: { 2: 1 } } }", "after the clip's end")]
    [InlineData("{ events: { 1: Body Rng } }", "method 'Rng'")]
    [InlineData("{ then: Idel }", "no state 'Idel'")]
    [InlineData("{ while: Speed>1 }", "not a condition")]
    public void Check_names_what_is_wrong_and_where(string state, string expected)
    {
        AddContent("models/thing", Model(state));

        string error = Assert.Single(ContentCheck.Run());
        Assert.StartsWith("models/thing.yaml:1:", error);
        Assert.Contains(expected, error);
    }

    private static string Model(string idle) =>
        $"components: {{ Animator: {{ graph: {{ states: {{ Idle: {idle} }} }} }} }}\n{Parts}";

    private Transform Animate(string idle) => Spawn(Model(idle)).Transform.Find("Body")!;
}
