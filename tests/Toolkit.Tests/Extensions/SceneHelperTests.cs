/*
 * Tests helpers that destroy children, search by distance, set layers, copy components and place
 * rectangles. The Family tree, with probes on the root, two children and a grandchild, serves the
 * tests that need a hierarchy.
 */
using QuillonTools.Core.Extensions;
using SmarterKiln;

namespace Toolkit.Tests;

public class SceneHelperTests : EngineTest
{
    /// <summary>
    /// Child positions are relative to the root at height 9, so Left and Right end up at (-1, 0)
    /// and (1, 0), equally far from the origin and nearer than the root.
    /// </summary>
    private const string Family = """
        components: { CallbackProbe: {} }
        at: [0, 9]
        place:
          - { name: Left, at: [-1, -9], components: { CallbackProbe: {} } }
          - { name: Right, at: [1, -9], components: { CallbackProbe: {} } }
          - { name: Plain, place: [{ name: Grandchild, components: { CallbackProbe: {} } }] }
        """;

    [Fact]
    public void Only_direct_children_are_destroyed_and_only_when_the_frame_ends()
    {
        var parent = Spawn(Family).Transform;

        parent.SafeDestroyChildrenOfType<CallbackProbe>(forceImmediate: true);
        // Even with forceImmediate the children are still attached until the frame has been
        // stepped.
        Assert.Equal(3, parent.ChildCount);
        Host.Step();
        // Plain has no probe itself and stays, and its grandchild stays although it has one.
        Assert.Equal(1, Assert.Single(parent.Children).ChildCount);

        parent.SafeDestroyChildren();
        Host.Step();
        Assert.True(parent.IsAlive() && parent.ChildCount == 0);
    }

    [Fact]
    public void Closest_of_equals_is_the_first_and_layers_reach_all_descendants()
    {
        var root = Spawn(Family);
        root.SetLayerRecursively(6);

        Assert.Equal("Left", KilnExtension.FindClosest<CallbackProbe>(Vector3.Zero)!.Name);
        Assert.Null(KilnExtension.FindClosest<Zone2D>(Vector3.Zero));
        Assert.All(root.Tree(), member => Assert.Equal(6, member.Layer));
    }

    [Fact]
    public void Copying_a_component_goes_on_past_a_failing_property_and_refuses_another_class()
    {
        var source = new SceneObject("Source").AddComponent<Fussy>();
        source.Count = 4;
        // The setter of Refusing throws during the copy. The failure is logged, and Count still
        // arrives.
        ExpectError("GetCopyOf error");

        var copy = new SceneObject("Target").CopyComponent(source);

        Assert.Equal((4, "Target"), (copy.Count, copy.Name));
        // A Transform cannot take the fields of a Fussy, so the result is null.
        Assert.Null(copy.Transform.CopyFieldsOf(source));
    }

    [Fact]
    public void Sides_of_a_rectangle_are_set_inward_from_its_anchors()
    {
        var rect = (RectTransform)SceneObject.Create<RectTransform>("Panel").Transform;
        rect.SetLeft(1f);
        rect.SetBottom(2f);
        rect.SetRight(3f);
        rect.SetTop(4f);

        // Left and bottom go into OffsetMin unchanged, while right and top are negated into
        // OffsetMax: 3 and 4 become -3 and -4.
        Assert.Equal((new Vector2(1, 2), new Vector2(-3, -4)), (rect.OffsetMin, rect.OffsetMax));
    }

    private sealed class Fussy : SceneBehaviour
    {
        public int Count;

        public int Refusing
        {
            get => Count;
            set => throw new InvalidOperationException();
        }
    }
}
