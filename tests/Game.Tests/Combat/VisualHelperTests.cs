/*
 * Checks small visual components one at a time: skins, bones, shadows, sprite sheets, and the
 * bump, jump and scale animations. Each test spawns its component from a short template, and uses
 * Host to stop in the middle of an effect or after its end. The animation tests mostly ask what
 * happens when an effect is interrupted, and they record callbacks in a list or counter to see
 * which ones are called and in which order.
 */
namespace Game.Tests.Combat;

public sealed class VisualHelperTests : EngineTest
{
    [Fact]
    public void Skin_is_loaded_hidden_in_its_saved_place_and_replaces_the_last()
    {
        var loader = Spawn<SkinLoader>("components: { SkinLoader: { parent: . } }");
        var plain = Spawn<BallSkinModel>("{ at: [5, 5], components: { MeshRenderer: {}, BallSkinModel: {} } }");
        var placed = Spawn<BallSkinModel>(
            "components: { BallSkinModel: {}, ObjectLocalPositioner: { savedLocalTransform: { pos: [0, 2], scale: 3 } } }"
        );

        loader.Load(plain);
        var first = loader.CurrentSkin!.SceneObject;
        Assert.False(first.GetComponent<Renderer>().Enabled);
        // The template stood at (5, 5), but a skin without a saved place sits at its parent's
        // origin.
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);

        loader.Load(placed);
        // A frame passes before the children are counted, so that the replaced skin has gone.
        Host.Step();
        var second = Assert.Single(loader.Transform.Children);
        Assert.Equal((new Vector3(0f, 2f, 0f), new Vector3(3f)), (second.LocalPosition, second.LocalScale));
    }

    [Fact]
    public void Mesh_takes_the_bones_of_the_same_name_in_its_own_order()
    {
        // Builds a renderer whose bones are loose objects, since only their names and order matter
        // here.
        static SkinnedMeshRenderer Rig(params string[] bones)
        {
            var rig = new SceneObject("Rig").AddComponent<SkinnedMeshRenderer>();
            rig.Bones = [.. bones.Select(name => new SceneObject(name).Transform)];
            return rig;
        }
        var own = Rig("Hip", "Head");
        var (hip, head) = (own.Bones[0], own.Bones[1]);

        own.SetMeshWithBones(new MeshInfo { meshRenderer = Rig("Head", "Tail", "Hip") });

        // The order is that of the new mesh, Head, Tail, Hip, filled with the rig's own bones. It
        // has no Tail, so that place stays null and keeps the later ones in step.
        Assert.Equal([head, null, hip], own.Bones);
    }

    [Fact]
    public void Shadow_shows_for_a_jump_and_not_after_one_that_was_cut_short()
    {
        var jump = Spawn<JumpAnimation>(
            """
            components:
              JumpAnimation: { jumpAltitudeCurve: [[0, 0], [0.5, 1], [1, 0]] }
              BallShadow: { shadow: ./Shadow, shadowTransform: ./Shadow }
            place: [{ name: Shadow }]
            """
        );
        var shadow = jump.Transform.Children[0].SceneObject;

        jump.KinematicJump(1f, 2f, new Vector3(4f, 0f, 0f));
        Host.Run(0.5f);
        Assert.True(shadow.ActiveSelf);
        // Halfway to (4, 0, 0) the jump is at X = 2, and the curve's 1 times the height of 2 gives
        // Y = 2.
        Assert.InRange(Vector3.Distance(new(2f, 2f, 0f), jump.Transform.Position), 0f, 0.1f);
        Host.Run(0.6f);
        Assert.False(shadow.ActiveSelf);

        // Switched off and on within the same frame, the jump never reaches its end, and the
        // shadow must be hidden all the same.
        jump.KinematicJump(1f, 2f, Vector3.Zero);
        jump.SceneObject.SetActive(false);
        jump.SceneObject.SetActive(true);
        Assert.False(shadow.ActiveSelf);
    }

    [Fact]
    public void Sprite_sheet_steps_on_its_first_frame_and_then_on_every_fifth()
    {
        var renderer = Spawn<Renderer>("components: { MeshRenderer: {}, AnimatedSpritesheet: { offset: [0.25, 0] } }");
        float OffsetAfter(int frames)
        {
            Host.Step(frames);
            return renderer.Material.GetTextureOffset(Material.BaseMapName).X;
        }

        // The samples fall on frames 1, 5 and 6: the first step comes at frame 1 and the next one
        // five frames later.
        Assert.Equal([0.25f, 0.25f, 0.5f], [OffsetAfter(1), OffsetAfter(4), OffsetAfter(1)]);
    }

    [Fact]
    public void Bump_that_is_cut_short_by_another_does_not_report_its_end()
    {
        var bump = Spawn<BumpAnimation>("components: { BumpAnimation: }");
        var ended = new List<int>();

        bump.PlayBump(0.2f, () => ended.Add(1));
        bump.PlayBump(0.2f, () => ended.Add(2));
        Host.Run(0.2f);
        // The second bump is still under way here, so neither callback may be expected yet.
        Assert.Equal(1.1f, bump.Transform.LocalScale.X, 0.01f);
        Host.Run(0.3f);

        Assert.Equal([2], ended);
        Assert.Equal(Vector3.One, bump.Transform.LocalScale);
    }

    [Fact]
    public void Jump_of_no_length_lands_and_reports_inside_its_start_and_two_jumps_run_side_by_side()
    {
        var jump = Spawn<JumpAnimation>(
            "components: { JumpAnimation: { jumpAltitudeCurve: [[0, 0], [0.5, 1], [1, 0]] } }"
        );
        List<string> told = [];
        jump.JumpStarted += () => told.Add("started");
        jump.JumpEnded += () => told.Add("ended");

        jump.KinematicJump(0f, 2f, new Vector3(3f, 0f, 0f), () => told.Add("landed"));
        // No frame has run, so all three calls were made inside KinematicJump, with the jump's own
        // callback ahead of JumpEnded.
        Assert.Equal(["started", "landed", "ended"], told);
        Assert.Equal(new Vector3(3f, 0f, 0f), jump.Transform.Position);

        told.Clear();
        jump.KinematicJump(1f, 0f, Vector3.Zero, () => told.Add("first"));
        Host.Run(0.5f);
        jump.KinematicJump(1f, 0f, Vector3.Zero, () => told.Add("second"));
        // The first jump ends at 1 second and the second at 1.5, counted from the first start. The
        // run reaches 1.7, so both are complete.
        Host.Run(1.2f);
        Assert.Equal(["started", "started", "first", "ended", "second", "ended"], told);
    }

    [Fact]
    public void Scale_shrinks_in_its_default_time_is_cut_short_without_a_word_and_comes_back_when_disabled()
    {
        var scaler = Spawn<ScaleAnimation>("{ scale: 2, components: { ScaleAnimation: } }");
        var ends = 0;

        scaler.PlayScale(0f, atEnd: () => ends++);
        Host.Run(0.25f);
        // From 2 to 0, the scale is at 1 after a quarter of a second, so the default time is about
        // half a second.
        Assert.Equal(1f, scaler.Transform.LocalScale.X, 0.05f);
        Host.Run(0.3f);
        Assert.Equal((Vector3.Zero, 1), (scaler.Transform.LocalScale, ends));

        scaler.PlayScale(1f, 1f, from: 0.5f, atEnd: () => ends++);
        Host.Run(0.5f);
        scaler.PlayScale(3f, 1f, atEnd: () => ends++);
        // Halfway from 0.5 to 1 is 0.75. The new animation was given no start, so it goes on from
        // there, and the one it replaced does not call back.
        Assert.Equal(0.75f, scaler.Transform.LocalScale.X, 0.05f);
        scaler.SceneObject.SetActive(false);
        Host.Run(1.5f);
        // Disabling brings back the scale of 2 that the object was spawned with. The counter still
        // holds only the first, completed animation.
        Assert.Equal((new Vector3(2f), 1), (scaler.Transform.LocalScale, ends));
    }
}
