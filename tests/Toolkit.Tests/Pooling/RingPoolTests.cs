/*
 * Checks two poolers that hand out a fixed number of copies of one prefab in turn. The constructor
 * registers the spark prefab that the poolers name in their settings, so it has to run before a
 * test spawns one. The tests then follow slots, refills and timed hiding by stepping the host by
 * frames or seconds.
 */
namespace Toolkit.Tests;

public class RingPoolTests : EngineTest
{
    public RingPoolTests() => AddContent("spark", "components: { CallbackProbe: {} }");

    [Fact]
    public void Ring_starts_at_its_second_slot_and_restarts_a_copy_that_is_still_showing()
    {
        var ring = Spawn<ProbeRing>("components: { ProbeRing: { prefab: spark, poolSize: 3 } }");

        var shown = Enumerable.Range(1, 4).Select(x => ring.CreateInstance(new Vector3(x, 0, 0))).ToArray();

        // With three slots the fourth take wraps round to slot 1, so shown[3] is the copy in
        // shown[0]. That is why shown[0] has been enabled at x = 1 and again at x = 4.
        Assert.Equal([1, 2, 0, 1], shown.Select(copy => copy.Transform.SiblingIndex));
        Assert.Equal([1f, 4f], shown[0].EnabledAt.TakeLast(2).Select(position => position.X));
    }

    [Fact]
    public void Clearing_and_prewarming_again_leaves_only_the_new_hidden_copies()
    {
        var ring = Spawn<ProbeRing>("components: { ProbeRing: { prefab: spark, poolSize: 3 } }");
        ring.CreateInstance(Vector3.Zero);

        ring.ClearAndPrewarm(Load<SceneObject>("{ name: ember, components: { CallbackProbe: {} } }"));
        Host.Step();

        var copies = ring.Transform.Children.Select(child => child.SceneObject).ToArray();
        Assert.Equal(["ember(Clone)", "ember(Clone)", "ember(Clone)"], copies.Select(copy => copy.Name));
        Assert.DoesNotContain(copies, copy => copy.ActiveSelf);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0.49f, 30)]
    public void Timed_copy_is_hidden_after_the_delay_or_else_after_a_frame(float? delay, int frames)
    {
        var ring = Spawn<ProbeRing>("components: { ProbeRing: { prefab: spark, poolSize: 3 } }");
        if (delay is { } seconds)
            ring.SetDestroyDelay(seconds);
        var copy = ring.CreateInstanceAndDestroy(Vector3.One).SceneObject;

        // With one frame this steps zero frames, so the copy is checked as created; with 30 it
        // must outlast 29.
        Host.Step(frames - 1);
        Assert.True(copy.ActiveSelf);
        Host.Step();
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void Pending_delay_hides_whoever_has_its_slot_and_a_second_pooler_leaves_no_copies()
    {
        const string pooler = "components: { SceneRing: { prefab: spark, poolSize: 2 } }";
        var ring = Spawn<SceneRing>(pooler);
        Spawn(pooler);

        ring.CreateInstance(Vector3.Zero, 1f);
        Host.Run(0.5f);
        // The ring has two slots, so third takes the slot of the first copy. That copy's delay
        // ends at 1.0 s, before the check at 1.1 s, and hides third, whose own delay would run
        // until 1.5 s.
        var (second, third) = (ring.CreateInstance(Vector3.Zero, null), ring.CreateInstance(Vector3.Zero, 1f));
        Host.Run(0.6f);

        Assert.Equal((true, false), (second.ActiveSelf, third.ActiveSelf));
        Assert.Equal(2, SceneRing.Instance.Transform.ChildCount);
    }

    private sealed class ProbeRing : SimpleBasePooler<CallbackProbe>;

    private sealed class SceneRing : SingletonBasePooler<SceneRing>;
}
